using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Input;
using Jibworks.Engine.Rendering;
using Jibworks.Tests.Engine;
using Jibworks.Core.Config;

namespace Jibworks.Tests.Rendering;

public class SceneRendererTests
{
    private static Sprite Square(string name) =>
        new(name, Vector2.One, new Vector2(0.5f, 0.5f), SpriteBorder.None, -1, default, 100);

    private static (GameRuntime, Scene, CountingDrawSink) SceneWithCamera(float orthoSize = 5f)
    {
        var (rt, scene) = EngineTestScene.Create();
        scene.Create("Camera").AddComponent<Camera>().OrthographicSize = orthoSize;
        return (rt, scene, new CountingDrawSink { Record = true });
    }

    private static SpriteRenderer AddSprite(Scene scene, string name, string layer, int order, Vector2 at = default)
    {
        var obj = scene.Create(name);
        obj.Transform.LocalPosition = new Vector3(at, 0);
        var sr = obj.AddComponent<SpriteRenderer>();
        sr.Sprite = Square(name);
        sr.SortingLayerName = layer;
        sr.SortingOrder = order;
        return sr;
    }

    private static string[] WorldDraws(CountingDrawSink sink) =>
        sink.Records.Where(r => r.World).Select(r => r.Name!).ToArray();

    [Fact]
    public void World_draws_back_to_front_by_layer_then_order_then_registration_and_the_interface_comes_last()
    {
        var (rt, scene, sink) = SceneWithCamera();
        // Created in this order on purpose: neither creation nor the list position may decide the drawing order.
        AddSprite(scene, "fg", GameSortingLayers.Foreground, -5);
        AddSprite(scene, "def+2", SortingLayers.Default, 2);
        AddSprite(scene, "bg", GameSortingLayers.Background, 100);
        AddSprite(scene, "def0-first", SortingLayers.Default, 0);
        AddSprite(scene, "unknown-layer", "NoSuchLayer", 1); // draws as Default
        var toggled = AddSprite(scene, "def0-second", SortingLayers.Default, 0);
        AddSprite(scene, "def0-third", SortingLayers.Default, 0);
        AddSprite(scene, "rope", "Rope", 0);
        var hidden = AddSprite(scene, "hidden", SortingLayers.Default, 0);
        hidden.Visible = false;
        var gone = AddSprite(scene, "destroyed", SortingLayers.Default, 0);
        SceneObject.Destroy(gone.SceneObject);
        scene.DrawScreen += s => s.DrawText("hud", Matrix3x2.Identity, 20, Color.White, false);

        // Switching an object off and on keeps its place among equals.
        toggled.SceneObject.SetActive(false);
        toggled.SceneObject.SetActive(true);
        rt.Tick(1f / 60f); // destruction lands at the end of the frame, before the host draws

        SceneRenderer.Render(scene, sink);

        Assert.Equal(new[] { "bg", "def0-first", "def0-second", "def0-third", "unknown-layer", "def+2", "rope", "fg" }, WorldDraws(sink));
        Assert.Equal(new DrawRecord(DrawKind.Text, "hud", false), sink.Records[^1]);
        Assert.Equal(2, sink.Passes);

        // Raising the order of one renderer moves it without re-registering anything.
        toggled.SortingOrder = 50;
        sink.Reset();
        SceneRenderer.Render(scene, sink);
        Assert.Equal(new[] { "bg", "def0-first", "def0-third", "unknown-layer", "def+2", "def0-second", "rope", "fg" }, WorldDraws(sink));
    }

    // Camera at the origin, orthographic size 5 on 1280x720: the view spans x ±8.89, y ±5.
    [Theory]
    [InlineData(0f, 0f, 0f, true)]            // centre
    [InlineData(9.3f, 0f, 0f, true)]          // half a unit square still overlaps the right edge
    [InlineData(9.5f, 0f, 0f, false)]         // just beyond it
    [InlineData(0f, -5.6f, 0f, false)]        // below the bottom edge
    [InlineData(0f, -5.4f, 0f, true)]
    [InlineData(-9.45f, 5.45f, 45f, true)]    // a turned square reaches further into the corner
    [InlineData(-9.45f, 5.45f, 0f, false)]
    public void Renderers_outside_the_camera_view_are_culled(float x, float y, float rotation, bool drawn)
    {
        var (_, scene, sink) = SceneWithCamera();
        var sr = AddSprite(scene, "probe", SortingLayers.Default, 0, new Vector2(x, y));
        sr.Transform.LocalRotation = rotation;

        SceneRenderer.Render(scene, sink);

        Assert.Equal(drawn ? 1 : 0, sink.Sprites);
        Assert.Equal(drawn ? 0 : 1, SceneRenderer.LastCulled);
    }

    [Fact]
    public void Lines_and_world_text_are_culled_by_their_own_extent_and_a_scene_without_a_camera_draws_only_the_interface()
    {
        var (rt, scene, sink) = SceneWithCamera();
        var far = scene.Create("far").AddComponent<LineRenderer>();
        far.SetPositions(new[] { new Vector2(20, 0), new Vector2(30, 0) });
        var crossing = scene.Create("crossing").AddComponent<LineRenderer>();
        crossing.SetPositions(new[] { new Vector2(-20, 0), new Vector2(20, 1) }); // both ends outside, the middle in view
        var local = scene.Create("local");
        local.Transform.LocalPosition = new Vector3(-25, 0, 0);
        var localLine = local.AddComponent<LineRenderer>();
        localLine.UseWorldSpace = false;
        localLine.SetPositions(new[] { new Vector2(25, 0), new Vector2(26, 0) }); // follows the object back into view
        scene.Create("sign").AddComponent<TextRenderer>().Text = "Sign";

        SceneRenderer.Render(scene, sink);
        Assert.Equal(2, sink.Lines);
        Assert.Equal(1, sink.Texts);
        Assert.Equal(1, SceneRenderer.LastCulled);

        // A scene of another game drawn while the first scene's camera is the main one: a camera never draws another scene.
        sink.Reset();
        var (_, bare) = EngineTestScene.Create("Bare");
        AddSprite(bare, "unseen", SortingLayers.Default, 0);
        rt.MakeCurrent();
        bare.DrawScreen += s => s.DrawRect(Matrix3x2.Identity, Vector2.Zero, Vector2.One, Color.Red);
        SceneRenderer.Render(bare, sink);
        Assert.Equal(0, sink.Sprites);
        Assert.Equal(1, sink.Rects);
        Assert.Equal(1, sink.Passes);
    }
}
