using System.Numerics;
using Jibworks.Engine.Audio;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;
using Jibworks.Core.Config;

namespace Jibworks.Desktop.Dev;

/// <summary>
/// The renderer's test scene: a camera, arrows in every orientation (top-left red dot: normal, flipped in x, flipped
/// in y, turned, spinning), a nine-slice panel with world text, a tiled floor, a textured rope with a colour and alpha
/// gradient, a looped line, a zig-zag with sharp joints, the first few sprites of the real atlas, and the screen
/// overlay of <see cref="DevHud"/>. World y is up: the arrows must point up and the rope must sag downward.
/// </summary>
public static class DevScene
{
    public const string Name = "DevScene";

    public static void Build(Scene scene)
    {
        var registry = SpriteRegistry.Shared;
        var camera = scene.Create("Camera").AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        camera.OrthographicSize = 5f;
        camera.BackgroundColor = Color.FromHex("#9cc3dd");

        var floor = DevSprites.Place(scene, "Floor", registry.Get(DevArt.Checker), new Vector2(0, -4.3f), GameSortingLayers.Background);
        floor.DrawMode = SpriteDrawMode.Tiled;
        floor.Size = new Vector2(19.5f, 1.4f);
        // Shifted a quarter tile left and half a tile down: the first column and the top row are cut accordingly.
        floor.TileOffset = new Vector2(0.25f, 0.5f);

        var arrow = registry.Get(DevArt.Arrow);
        DevSprites.Place(scene, "Arrow", arrow, new Vector2(-7.5f, 2.8f), SortingLayers.Default);
        DevSprites.Place(scene, "ArrowFlipX", arrow, new Vector2(-6f, 2.8f), SortingLayers.Default).FlipX = true;
        DevSprites.Place(scene, "ArrowFlipY", arrow, new Vector2(-4.5f, 2.8f), SortingLayers.Default).FlipY = true;
        DevSprites.Place(scene, "ArrowTurned", arrow, new Vector2(-3f, 2.8f), SortingLayers.Default).Transform.LocalRotation = 30f;
        var spinner = DevSprites.Place(scene, "ArrowSpinning", arrow, new Vector2(-1.5f, 2.8f), SortingLayers.Default);
        spinner.SceneObject.AddComponent<DevSpinner>();
        var big = DevSprites.Place(scene, "ArrowBig", arrow, new Vector2(-7f, 0.4f), SortingLayers.Default);
        big.Transform.LocalScale = new Vector3(2.5f, 2.5f, 1);

        var panel = DevSprites.Place(scene, "Panel", registry.Get(DevArt.Panel), new Vector2(4.5f, 2.6f), SortingLayers.Default);
        panel.DrawMode = SpriteDrawMode.Sliced;
        panel.Size = new Vector2(6.5f, 2.4f);
        var label = scene.Create("Label").AddComponent<TextRenderer>();
        label.Transform.LocalPosition = new Vector3(4.5f, 2.6f, 0);
        label.Text = "World text\nin a sliced panel";
        label.Size = 0.55f;
        label.Color = Color.FromHex("#282e38");
        label.SortingOrder = 1;

        Rope(scene, registry.Get(DevArt.Rope));
        Ring(scene);
        ZigZag(scene);
        RealArt(scene, registry);

        // A quiet loop through the real sound path; the overlay says whether the source reports it playing.
        var speaker = scene.Create("Speaker").AddComponent<AudioSource>();
        speaker.Clip = AudioClipRegistry.Shared.Has("EngineLoop") ? AudioClipRegistry.Shared.Get("EngineLoop") : null;
        speaker.Loop = true;
        speaker.Volume = 0.2f;
        speaker.PlayOnAwake = true;

        scene.Create("Hud").AddComponent<DevHud>().Speaker = speaker;
    }

    /// <summary>
    /// The test scene under load, for measuring: 1,500 sprites, 40 ropes of 60 points rewritten every frame and
    /// 40 world labels, most of them in view.
    /// </summary>
    public static void BuildStress(Scene scene)
    {
        Build(scene);
        var registry = SpriteRegistry.Shared;
        var art = registry.All.Where(s => s.Page >= 0 && s.SizeInUnits.X <= 2 && s.SizeInUnits.Y <= 2)
            .OrderBy(s => s.Name, StringComparer.Ordinal).ToArray();
        if (art.Length == 0) art = new[] { registry.Get(DevArt.Arrow)! };
        for (int i = 0; i < 1500; i++)
        {
            var sr = DevSprites.Place(scene, "Load " + i, art[i % art.Length], new Vector2(-9.5f + (i % 50) * 0.4f, -4.5f + (i / 50) * 0.32f), SortingLayers.Default);
            sr.Transform.LocalScale = new Vector3(0.35f, 0.35f, 1);
            sr.Transform.LocalRotation = i * 7f;
            sr.SortingOrder = i % 5;
        }
        var rope = registry.Get(DevArt.Rope);
        for (int i = 0; i < 40; i++)
        {
            var obj = scene.Create("Wave " + i);
            var line = obj.AddComponent<LineRenderer>();
            line.PositionCount = 60;
            line.StartWidth = line.EndWidth = 0.12f;
            line.Texture = i % 2 == 0 ? rope : null;
            line.TextureMode = LineTextureMode.Tile;
            line.ColorGradient = new Gradient(Color.White, Color.FromHex("#ff6040"));
            line.SortingLayerName = "Rope";
            var wave = obj.AddComponent<DevWave>();
            wave.From = new Vector2(-9f + (i % 4) * 4.6f, 4f - (i / 4) * 0.85f);
            wave.Phase = i;
        }
        for (int i = 0; i < 40; i++)
        {
            var label = scene.Create("Tag " + i).AddComponent<TextRenderer>();
            label.Transform.LocalPosition = new Vector3(-8.5f + (i % 8) * 2.3f, -3.8f + (i / 8) * 0.5f, 0);
            label.Text = "$" + (i * 125);
            label.Size = 0.3f;
            label.SortingLayerName = GameSortingLayers.Foreground;
        }
    }


    private static void Rope(Scene scene, Sprite? texture)
    {
        var line = scene.Create("Rope").AddComponent<LineRenderer>();
        line.SortingLayerName = "Rope";
        const int n = 48;
        line.PositionCount = n;
        for (int i = 0; i < n; i++)
        {
            float t = i / (n - 1f);
            float x = -4.5f + 9f * t;
            line.SetPosition(i, new Vector2(x, 0.6f - 2.2f * MathF.Sin(MathF.PI * t) + 0.25f * MathF.Sin(9 * t)));
        }
        line.StartWidth = 0.35f;
        line.EndWidth = 0.2f;
        var gradient = new Gradient();
        gradient.SetKeys(
            new[] { new GradientColorKey(Color.White, 0), new GradientColorKey(Color.FromHex("#ffd24a"), 0.5f), new GradientColorKey(Color.Red, 1) },
            new[] { new GradientAlphaKey(1, 0), new GradientAlphaKey(1, 0.7f), new GradientAlphaKey(0.25f, 1) });
        line.ColorGradient = gradient;
        line.Texture = texture;
        line.TextureMode = LineTextureMode.Tile;
    }

    private static void Ring(Scene scene)
    {
        var obj = scene.Create("Ring");
        obj.Transform.LocalPosition = new Vector3(-4.5f, -2.3f, 0);
        var line = obj.AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.Loop = true;
        const int n = 24;
        line.PositionCount = n;
        for (int i = 0; i < n; i++)
        {
            float a = 2 * MathF.PI * i / n;
            line.SetPosition(i, new Vector2(MathF.Cos(a) * 1.1f, MathF.Sin(a) * 0.8f));
        }
        line.StartWidth = line.EndWidth = 0.14f;
        line.ColorGradient = new Gradient(Color.FromHex("#2266dd"), Color.FromHex("#ffcc00"));
        obj.AddComponent<DevSpinner>().DegreesPerSecond = -30f;
    }

    private static void ZigZag(Scene scene)
    {
        var line = scene.Create("ZigZag").AddComponent<LineRenderer>();
        line.SetPositions(new[]
        {
            new Vector2(1.5f, -3.2f), new Vector2(2.5f, -1.6f), new Vector2(3.5f, -3.2f), new Vector2(4.5f, -1.6f),
            new Vector2(5.0f, -3.2f), new Vector2(6.2f, -3.0f),
        });
        line.WidthCurve = FloatCurve.Linear(0.1f, 0.45f);
        line.ColorGradient = new Gradient(Color.FromHex("#3d2b56"), Color.FromHex("#b04ad8"));

        // Far thinner than a pixel: must still show as one faint, unbroken thread.
        var thread = scene.Create("Thread").AddComponent<LineRenderer>();
        thread.SetPositions(new[] { new Vector2(1.2f, -0.9f), new Vector2(4f, -0.2f), new Vector2(6.6f, -1.3f) });
        thread.StartWidth = thread.EndWidth = 0.004f;
        thread.StartColor = thread.EndColor = Color.FromHex("#1b1f27");
    }

    /// <summary>A few sprites from the game's own atlas, when it was built: shows the real art through the same path.</summary>
    private static void RealArt(Scene scene, SpriteRegistry registry)
    {
        int shown = 0;
        foreach (var sprite in registry.All.OrderBy(s => s.Name, StringComparer.Ordinal))
        {
            if (sprite.Name.StartsWith("dev_", StringComparison.Ordinal) || sprite.Page < 0) continue;
            if (sprite.SizeInUnits.X > 3 || sprite.SizeInUnits.Y > 3) continue;
            var sr = DevSprites.Place(scene, "Art " + sprite.Name, sprite, new Vector2(7.8f - (shown % 2) * 1.3f, -0.3f - (shown / 2) * 1.3f), SortingLayers.Default);
            sr.SortingOrder = 2;
            if (++shown == 6) break;
        }
    }
}
