namespace Jibworks.Engine.Particles;

/// <summary>How one particle's sprite is laid down.</summary>
public enum ParticleRenderMode
{
    /// <summary>A sprite of the particle's size, turned by the particle's rotation.</summary>
    Billboard,

    /// <summary>Drawn along its direction of motion and lengthened with its speed, so fast sparks read as streaks.</summary>
    Stretched,
}
