/*
 * Mixes enums, nested structs and several number widths in one record, whose declaration order is
 * also the key order in the expected texts.
 */
using Jibworks.Engine.Mathematics;

namespace Jibworks.Tests.Serialization.Fixtures;

/// <summary>Shaped like a saved crane part.</summary>
public sealed class ItemRecord
{
    public PartKind Part;
    public Vector2Int CellPos;
    public Vector2Int Size;
    public int Angle;
    public bool IsMirrored;
    public IdRecord Id;
    public EditKinds Edits;
    /// <summary>
    /// Holds 0 to 255; the read tests expect 256 and -1 to be refused, not wrapped.
    /// </summary>
    public byte WorkAxis;
    public float Strength;
}
