namespace Jibworks.Storage.Share;

/// <summary>
/// The share code's bytes: whole numbers in seven-bit groups (small numbers take one byte), written and read back
/// with every read bounded by what is there.
/// </summary>
internal sealed class ShareCodeBytes
{
    private readonly List<byte> _written = new();
    private readonly byte[] _read;
    private int _at;

    public ShareCodeBytes() => _read = Array.Empty<byte>();

    public ShareCodeBytes(byte[] bytes, int length)
    {
        _read = bytes;
        Length = length;
    }

    public int Length { get; }

    /// <summary>Bytes left to read: a count claiming more entries than that is a damaged code, not a reason to allocate.</summary>
    public int Left => Length - _at;

    public List<byte> Written => _written;

    /// <summary>A whole number from 0 up; negative numbers are not written (a code never needs them).</summary>
    public void Write(int value)
    {
        uint v = (uint)Math.Max(0, value);
        while (v >= 0x80)
        {
            _written.Add((byte)(v | 0x80));
            v >>= 7;
        }
        _written.Add((byte)v);
    }

    /// <summary>False when the bytes end first or the number would not fit an int.</summary>
    public bool TryRead(out int value)
    {
        value = 0;
        uint v = 0;
        for (int shift = 0; shift < 35; shift += 7)
        {
            if (_at >= Length) return false;
            byte b = _read[_at++];
            v |= (uint)(b & 0x7F) << shift;
            if ((b & 0x80) == 0)
            {
                if (v > int.MaxValue || (shift == 28 && b > 0x0F)) return false;
                value = (int)v;
                return true;
            }
        }
        return false;
    }

    /// <summary>FNV-1a over the bytes: a pasted code with a character changed or missing no longer adds up.</summary>
    public static uint Checksum(IReadOnlyList<byte> bytes, int length)
    {
        uint hash = 2166136261;
        for (int i = 0; i < length; i++)
        {
            hash ^= bytes[i];
            hash *= 16777619;
        }
        return hash;
    }
}
