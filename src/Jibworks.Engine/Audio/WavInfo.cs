using System.Buffers.Binary;
using Jibworks.Engine.Diagnostics;

namespace Jibworks.Engine.Audio;

/// <summary>Reads a WAV file's header for its length, so clip lengths are known without a sound device.</summary>
public static class WavInfo
{
    /// <summary>Seconds of sound in the file; 0 (and a log line) when the file is not a readable PCM WAV.</summary>
    public static float ReadLength(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            return ReadLength(stream);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Warning($"Can't read the sound file {path}: {e.Message}");
            return 0f;
        }
    }

    public static float ReadLength(Stream stream)
    {
        Span<byte> head = stackalloc byte[12];
        if (stream.Read(head) != 12 || !head[..4].SequenceEqual("RIFF"u8) || !head[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException("not a RIFF/WAVE file");

        int byteRate = 0;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> fmt = stackalloc byte[16];
        while (stream.Read(chunk) == 8)
        {
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            if (chunk[..4].SequenceEqual("fmt "u8))
            {
                if (size < 16 || stream.Read(fmt) != 16) throw new InvalidDataException("short fmt chunk");
                byteRate = BinaryPrimitives.ReadInt32LittleEndian(fmt[8..]);
                stream.Seek(size - 16 + (size & 1), SeekOrigin.Current);
            }
            else if (chunk[..4].SequenceEqual("data"u8))
            {
                if (byteRate <= 0) throw new InvalidDataException("data before fmt");
                return (float)size / byteRate;
            }
            else
            {
                // Chunks are padded to an even size.
                stream.Seek(size + (size & 1), SeekOrigin.Current);
            }
        }
        throw new InvalidDataException("no data chunk");
    }
}
