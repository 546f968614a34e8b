using System.Numerics;
using Jibworks.App.Boot;
using Jibworks.Core.Types;
using Jibworks.Creator.Ui;
using Jibworks.Dad;
using Jibworks.Dad.Ui;
using Jibworks.Engine.Input;
using Jibworks.Engine.Rendering;
using Jibworks.Error;
using Jibworks.Grid;
using Jibworks.Manufacture;
using Jibworks.Rope;
using Jibworks.Spring;
using Jibworks.Tests.Harness;
using Jibworks.Ui;
using Jibworks.Ui.Layout;

namespace Jibworks.Tests.Flow;

/// <summary>
/// The garage at the window sizes players use: the framed starter crane, a message, the panels that open on a part,
/// a rope and a spring, and the statistics, at interface scales a player may choose, each compared as screen
/// rectangles with the controls and with one another. Nothing the player needs may be covered.
/// </summary>
public class GarageLayoutTests
{
    /// <summary>Window sizes, with the interface scale a player may choose there (0: as large as fits).</summary>
    public static TheoryData<int, int, float> Sizes => new()
    {
        { 1024, 768, 0 }, { 1280, 720, 0 }, { 1920, 1080, 0 },
        { 1920, 1080, 1f }, { 1280, 720, 0.75f }, { 3840, 2160, 2f },
    };

    private sealed class Garage : IDisposable
    {
        public Garage(int width, int height, float interfaceScale = 0)
        {
            Game = GameHarness.ReturningPlayer(500f);
            Screen.Width = width;
            Screen.Height = height;
            Jibworks.Engine.Ui.UiScale.Requested = interfaceScale > 0 ? interfaceScale : null;
            Game.Tap("ManufactureBtn");
            Game.RunUntilScene("Manufacture");
            // Long enough for the starter rope to settle under its pulleys.
            Game.Wait(4f);
        }

        public GameHarness Game { get; }

        public T Get<T>() => GameScenes.Current!.Resolve<T>();

        public Camera Camera => Get<Jibworks.Cameras.ICameraModel>().Camera;

        public Vector2 ScreenOf(Vector3 world) => Camera.WorldToScreen(new Vector2(world.X, world.Y));

        public RectangleF Footprint(DadItemController part)
        {
            var grid = Get<GridModel>();
            var size = part.SizeModel.Size;
            var c = grid.GetWorldBoxCenterPos(part.PosModel.CellPos, size);
            var a = ScreenOf(c - new Vector3(size.X, size.Y, 0) * 0.5f);
            var b = ScreenOf(c + new Vector3(size.X, size.Y, 0) * 0.5f);
            return new RectangleF(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
        }

        /// <summary>Every part's footprint and the rope's hook, on screen.</summary>
        public RectangleF Build()
        {
            RectangleF all = default;
            foreach (var part in Get<DadItemsRepository>().Items) all = ScreenLayout.Union(all, Footprint(part));
            foreach (var rope in Get<RopeRepository>().Items)
                if (rope.View.Hook is { } hook)
                {
                    var p = ScreenOf(hook.Transform.Position);
                    all = ScreenLayout.Union(all, new RectangleF(p.X - 10, p.Y - 10, 20, 40));
                }
            return all;
        }

        public List<(string Name, RectangleF Rect)> Controls()
        {
            var found = new List<ScreenControl>();
            Game.Scene.FindAll(found);
            return found.Where(c => c.IsActiveAndEnabled).Select(c => (c.SceneObject.Name, c.ScreenRect)).ToList();
        }

        public RectangleF ScreenRect => new(0, 0, Screen.Width, Screen.Height);

        public void Dispose()
        {
            Game.Dispose();
            Screen.Width = 1280;
            Screen.Height = 720;
        }
    }

    private static void Clear(string what, RectangleF rect, IEnumerable<(string Name, RectangleF Rect)> of)
    {
        foreach (var (name, r) in of)
            Assert.False(ScreenLayout.Overlaps(rect, r), $"{what} {rect} covers {name} {r}");
    }

    private static void OnScreen(Garage g, string what, RectangleF rect) =>
        Assert.True(ScreenLayout.Inside(rect, g.ScreenRect), $"{what} {rect} is not wholly on the {Screen.Width}x{Screen.Height} screen");

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_framed_crane_and_a_long_message_stand_clear_of_the_controls_and_of_each_other(int width, int height, float interfaceScale)
    {
        using var g = new Garage(width, height, interfaceScale);
        var controls = g.Controls();
        Assert.Contains(controls, c => c.Name == "CranePartDadItemsListUi");
        Assert.Contains(controls, c => c.Name == "CreatorsListUi");
        Assert.Contains(controls, c => c.Name == "StorageBtns");
        for (int i = 0; i < controls.Count; i++)
        {
            OnScreen(g, controls[i].Name, controls[i].Rect);
            Clear(controls[i].Name, controls[i].Rect, controls.Skip(i + 1));
        }

        var build = g.Build();
        OnScreen(g, "the crane", build);
        Clear("the crane", build, controls);

        // The longest line the garage sends.
        g.Get<GlobalErrorsModel>().Set(RopeMessages.NoLiftEngines);
        g.Game.Wait(MsgPanelView.SlideTime + 0.2f);
        var msg = g.Game.Scene.FindFirst<MsgPanelView>()!.GetComponent<Jibworks.Engine.Ui.RectTransform>()!.ScreenRect;
        OnScreen(g, "the message", msg);
        Clear("the message", msg, controls.Append(("the crane", build)));

        // The statistics shown while a rope is laid come with the creator: clear of the crane and the other controls.
        g.Get<CreatorsListUi>().RopeButtons[0].Press();
        g.Game.Frames(2);
        var ropeStats = g.Get<RopeSpringStatsDlg>().GetComponent<Jibworks.Engine.Ui.RectTransform>()!.ScreenRect;
        Clear("the rope statistics", ropeStats, controls.Append(("the crane", build)));
    }

    [Fact]
    // The parts list keeps its width and stands at the right edge, so the room it leaves stays centred where the
    // build was framed: a resize keeps the crane in the middle of it without framing it again.
    public void A_resized_window_keeps_the_crane_in_the_middle_of_the_room_the_panels_leave()
    {
        using var g = new Garage(1920, 1080);
        Screen.Width = 1024;
        Screen.Height = 768;
        g.Game.Frames(2);

        var build = g.Build();
        OnScreen(g, "the crane", build);
        Clear("the crane", build, g.Controls());
        var room = g.Get<IBuildViewArea>().FreeFor(build.Width / build.Height);
        float cell = 1f / g.Camera.UnitsPerPixel;
        Assert.InRange(build.X + build.Width * 0.5f, room.X + room.Width * 0.5f - cell, room.X + room.Width * 0.5f + cell);
        Assert.InRange(build.Y + build.Height * 0.5f, room.Y + room.Height * 0.5f - cell, room.Y + room.Height * 0.5f + cell);
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Panels_open_beside_the_part_rope_or_spring_tapped_and_clear_of_every_control(int width, int height, float interfaceScale)
    {
        using var g = new Garage(width, height, interfaceScale);
        var controls = g.Controls();
        var panels = g.Get<DadItemSettingsPanels>();

        foreach (var type in new[] { CranePartType.BaseWheelsStarter, CranePartType.Boom, CranePartType.LightLiftingEngine })
        {
            var part = g.Get<DadItemsRepository>().Get(type)!;
            var box = g.Footprint(part);
            // Off the part's centre line, where no rope or spring lies over it.
            g.Game.Tap(new Vector2(box.X + box.Width * 0.3f, box.Y + box.Height * 0.5f));
            Assert.Same(part, panels.OpenPart?.Item);
            g.Game.Frames();
            var rect = panels.Panel!.ScreenRect;
            OnScreen(g, $"{type}'s panel", rect);
            Clear($"{type}'s panel", rect, controls.Append(($"the {type}", box)));
            g.Game.Tap(new Vector2(box.X + box.Width * 0.3f, box.Y + box.Height * 0.5f));
            Assert.Null(panels.OpenPart);
        }

        var sketchPanel = g.Get<CreatorSettingsPanels>();
        var spring = g.Get<SpringSketchRepository>().Items[0].GetView<SpringSketchView>()!;
        var from = g.ScreenOf(spring.From);
        var to = g.ScreenOf(spring.To);
        g.Game.Tap((from + to) * 0.5f);
        Assert.NotNull(sketchPanel.Open);
        g.Game.Frames();
        var springRect = sketchPanel.Panel!.ScreenRect;
        OnScreen(g, "the spring's panel", springRect);
        Clear("the spring's panel", springRect, controls);
        Assert.False(ScreenLayout.SegmentOverlaps(springRect, from, to, 4), $"the spring's panel {springRect} covers the spring");
        g.Game.Tap((from + to) * 0.5f);

        var rope = g.Get<RopeRepository>().Items[0];
        var bone = rope.View.Bones[^3];
        var at = g.ScreenOf(bone.Transform.Position);
        g.Game.Tap(at);
        Assert.NotNull(sketchPanel.Open);
        g.Game.Frames();
        var ropeRect = sketchPanel.Panel!.ScreenRect;
        at = g.ScreenOf(bone.Transform.Position);
        OnScreen(g, "the rope's panel", ropeRect);
        Clear("the rope's panel", ropeRect, controls);
        Assert.False(ropeRect.Contains(at), $"the rope's panel {ropeRect} covers the tapped bone at {at}");

        // A part's statistics from the list: over the grid, but clear of every control.
        g.Game.Tap("Tower_Entry");
        g.Game.Wait(0.6f);
        var stats = g.Get<DadItemStatsDlg>().GetComponent<Jibworks.Engine.Ui.RectTransform>()!.ScreenRect;
        OnScreen(g, "the part statistics", stats);
        Clear("the part statistics", stats, controls);
    }
}
