namespace Jibworks.Ground;

/// <summary>
/// The strip drawn along a ground piece's walkable top. <see cref="Auto"/> takes the one that belongs to the piece's
/// ground type; the others let a designer put grass on dust or a steel rim on rock.
/// </summary>
public enum GroundEdge
{
    Auto = 0,
    Grass = 1,
    Dust = 2,
    Sand = 3,
    Rocks = 4,
    Metall = 5,
}
