namespace Jibworks.Storage;

/// <summary>The axis along which a part scales and mirrors. Stored as one byte.</summary>
public enum WorkAxis : byte
{
    None = 0,
    X = 1,
    Y = 2,
}
