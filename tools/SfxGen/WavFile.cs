namespace Jibworks.Tools.SfxGen;

/// <summary>Canonical 44-byte-header PCM WAV, 16-bit mono. Written field by field so the bytes never depend on
/// the machine or runtime.</summary>
public static class WavFile
{
    public static byte[] Encode(short[] samples, int sampleRate)
    {
        using var stream = new MemoryStream(44 + samples.Length * 2);
        using (var w = new BinaryWriter(stream))
        {
            int dataBytes = samples.Length * 2;
            w.Write("RIFF"u8);
            w.Write(36 + dataBytes);
            w.Write("WAVE"u8);
            w.Write("fmt "u8);
            w.Write(16);                                 // fmt chunk size
            w.Write((short)1);                           // PCM
            w.Write((short)1);                           // mono
            w.Write(sampleRate);
            w.Write(sampleRate * 2);                     // bytes per second
            w.Write((short)2);                           // bytes per frame
            w.Write((short)16);                          // bits per sample
            w.Write("data"u8);
            w.Write(dataBytes);
            foreach (short s in samples) w.Write(s);
        }
        return stream.ToArray();
    }
}
