using System.Numerics;

namespace Jibworks.Rope;

/// <summary>The wood sparks a rope throws where it snaps. The effects installer provides them; without one a break is silent to the eye.</summary>
public interface IRopeSparksFx
{
    void Spark(Vector3 position, Vector3 force);
}
