/*
 * Shows that a public readonly field is both written and overwritten on reading, its default being
 * 3.
 */
namespace Jibworks.Tests.Serialization.Fixtures;

public sealed class ReadonlyRecord
{
    public readonly int Count = 3;
}
