namespace Jibworks.Engine.Particles;

/// <summary>What <see cref="ParticleSystem.Stop"/> does to the particles already out.</summary>
public enum ParticleStopBehavior
{
    /// <summary>No new particles; the ones out live to the end of their lifetime.</summary>
    StopEmitting,

    /// <summary>No new particles and the ones out vanish at once.</summary>
    StopEmittingAndClear,
}
