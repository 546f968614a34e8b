namespace Jibworks.Engine.Particles;

/// <summary>Whether particles ride along with their system's object or stay where they were emitted.</summary>
public enum ParticleSimulationSpace
{
    /// <summary>Particles move with the object (a glow that sticks to a moving part).</summary>
    Local,

    /// <summary>Particles are left behind in the world as the object moves (sparks trailing a moving torch).</summary>
    World,
}
