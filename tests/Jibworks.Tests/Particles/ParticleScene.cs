using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Particles;
using Jibworks.Engine.Rendering;
using Jibworks.Tests.Engine;

namespace Jibworks.Tests.Particles;

/// <summary>A frame loop with one scene for particle tests: systems on objects of their own, frames of a set length.</summary>
internal sealed class ParticleScene
{
    public const float Frame = 1f / 60f;

    /// <summary>A round sprite a tenth of a unit wide, without pixels (nothing here draws for real).</summary>
    public static readonly Sprite Dot = new("dot", new Vector2(0.1f), new Vector2(0.5f), SpriteBorder.None, -1, default, 100);

    /// <summary>A sprite twice as tall as wide.</summary>
    public static readonly Sprite Tall = new("tall", new Vector2(0.1f, 0.2f), new Vector2(0.5f), SpriteBorder.None, -1, default, 100);

    public ParticleScene()
    {
        (Runtime, Scene) = EngineTestScene.Create("Particles");
    }

    public GameRuntime Runtime { get; }

    public Scene Scene { get; }

    /// <summary>A system set up by <paramref name="setup"/> before it joins the scene (so it plays on awake as authored).</summary>
    public ParticleSystem Add(Action<ParticleSystem> setup, Vector3 at = default, string name = "Ps")
    {
        var obj = new SceneObject(name);
        obj.Transform.LocalPosition = at;
        var ps = new ParticleSystem { UseAutoRandomSeed = false, RandomSeed = 7 };
        setup(ps);
        obj.AddComponent(ps);
        Scene.Add(obj);
        return ps;
    }

    /// <summary>Whole frames covering <paramref name="seconds"/> of game time.</summary>
    public void Run(float seconds, float frame = Frame) => Runtime.Run((int)MathF.Round(seconds / frame), frame);

    public void Frames(int frames, float frame = Frame) => Runtime.Run(frames, frame);
}
