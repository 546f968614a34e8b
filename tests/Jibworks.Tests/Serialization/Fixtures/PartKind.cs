/*
 * A plain enum with gaps between its values, so a number such as 99 can be refused as undefined.
 */
namespace Jibworks.Tests.Serialization.Fixtures;

public enum PartKind
{
    Undefined = 0,
    Base = 10,
    Tower = 30,
    Boom = 50,
}
