namespace Jibworks.Engine.Particles;

/// <summary>Which way new particles start to move.</summary>
public enum ParticleEmitDirection
{
    /// <summary>Within the shape's cone: its angle, give or take half its spread.</summary>
    Cone,

    /// <summary>Away from the shape's centre through the spawn point (edges: along their normal, either side), jittered by the spread.</summary>
    Outward,

    /// <summary>Any direction.</summary>
    Random,
}
