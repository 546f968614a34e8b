using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Diagnostics;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Input;
using Jibworks.Engine.Rendering;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Automation;

/// <summary>
/// A tiny scene for driving the runner: a camera, a button that counts taps on it, a world object,
/// an inactive object, and a behaviour that throws while B is held.
/// </summary>
internal static class AutomationTestScene
{
    public const string Name = "Test";

    /// <summary>The button's rectangle centre, where "@Button" must land.</summary>
    public static readonly Vector2 ButtonCentre = new(120, 210);

    public static GameRuntime Create()
    {
        Screen.Width = 1280;
        Screen.Height = 720;
        var runtime = TestRuntime.Create();
        runtime.Scenes.Register(Name, Build);
        runtime.Scenes.LoadNow(Name);
        return runtime;
    }

    private static void Build(Scene scene)
    {
        scene.Create("Camera").AddComponent<Camera>().OrthographicSize = 5;
        scene.Create("Button").AddComponent<TapCounter>().Rect = new RectangleF(100, 200, 40, 20);
        var crate = scene.Create("Crate");
        crate.Transform.Position = new Vector3(2, 1, 0);
        crate.Transform.Rotation = 30;
        crate.AddComponent<PointerTrace>();
        scene.Create("Lid", crate.Transform).SetActive(false);
        scene.Create("Bomb").AddComponent<ThrowsOnB>();
    }

    /// <summary>Counts releases of the pointer over its rectangle, as an interface button would.</summary>
    internal sealed class TapCounter : Behaviour, IScreenRect
    {
        public RectangleF Rect;
        public int Taps;

        public RectangleF ScreenRect => Rect;

        protected override void Update()
        {
            var p = Input.PointerPosition;
            bool inside = p.X >= Rect.X && p.X <= Rect.X + Rect.Width && p.Y >= Rect.Y && p.Y <= Rect.Y + Rect.Height;
            if (Input.GetMouseButtonUp(0) && inside)
            {
                Taps++;
                Log.Info($"Button tapped at {p.X},{p.Y}");
            }
        }
    }

    /// <summary>Every frame's pointer phase and position, as game code saw them.</summary>
    internal sealed class PointerTrace : Behaviour
    {
        public readonly List<(PointerPhase Phase, Vector2 Position)> Frames = new();

        protected override void Update()
        {
            if (Input.PointerPhase != PointerPhase.None) Frames.Add((Input.PointerPhase, Input.PointerPosition));
        }
    }

    internal sealed class ThrowsOnB : Behaviour
    {
        protected override void Update()
        {
            if (Input.GetKey(Key.B)) throw new InvalidOperationException("boom");
        }
    }
}
