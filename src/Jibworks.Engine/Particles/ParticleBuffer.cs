using System.Numerics;
using Jibworks.Engine.Rendering;

namespace Jibworks.Engine.Particles;

/// <summary>
/// The live particles of one system, one array per property, sized once to the system's maximum. A dead particle is
/// replaced by the last one, so the live ones always fill the front and nothing is allocated while the system runs.
/// </summary>
internal sealed class ParticleBuffer
{
    public ParticleBuffer(int capacity)
    {
        Capacity = capacity;
        Position = new Vector2[capacity];
        Velocity = new Vector2[capacity];
        Age = new float[capacity];
        Lifetime = new float[capacity];
        Size = new float[capacity];
        Rotation = new float[capacity];
        AngularVelocity = new float[capacity];
        Color = new Color[capacity];
    }

    public int Capacity { get; }

    public int Count;

    public readonly Vector2[] Position;
    public readonly Vector2[] Velocity;
    public readonly float[] Age;
    public readonly float[] Lifetime;

    /// <summary>Start size; the drawn size also follows the size-over-lifetime curve.</summary>
    public readonly float[] Size;

    /// <summary>Degrees.</summary>
    public readonly float[] Rotation;

    /// <summary>Degrees per second.</summary>
    public readonly float[] AngularVelocity;

    /// <summary>Start colour; the drawn colour is this times the colour-over-lifetime gradient.</summary>
    public readonly Color[] Color;

    public bool IsFull => Count >= Capacity;

    /// <summary>Index of a fresh slot at the end; the caller fills every property. Only when not full.</summary>
    public int Add() => Count++;

    public void RemoveAt(int i)
    {
        int last = --Count;
        if (i == last) return;
        Position[i] = Position[last];
        Velocity[i] = Velocity[last];
        Age[i] = Age[last];
        Lifetime[i] = Lifetime[last];
        Size[i] = Size[last];
        Rotation[i] = Rotation[last];
        AngularVelocity[i] = AngularVelocity[last];
        Color[i] = Color[last];
    }

    public void Clear() => Count = 0;
}
