/*
 * One field for each number width, so that range limits and float formatting can be tested apart
 * from other data.
 */
namespace Jibworks.Tests.Serialization.Fixtures;

public sealed class NumbersRecord
{
    public float F;
    public double D;
    public long L;
    public uint U;
    public short S;
}
