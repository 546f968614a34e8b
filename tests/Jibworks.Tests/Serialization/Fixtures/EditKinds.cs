/*
 * Flags with bits 1, 2 and 4, so values 0 to 7 are accepted and 8 is refused as undefined.
 */
namespace Jibworks.Tests.Serialization.Fixtures;

[Flags]
public enum EditKinds
{
    None = 0,
    Scale = 1,
    Rotate = 2,
    Mirror = 4,
}
