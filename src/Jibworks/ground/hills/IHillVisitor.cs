namespace Jibworks.Ground;

/// <summary>Told when it comes into a hill's area and leaves it (cargo: a hill drawn in front hides what is inside it).</summary>
public interface IHillVisitor
{
    void InHill(HillView hill);
    void OutHill(HillView hill);
}
