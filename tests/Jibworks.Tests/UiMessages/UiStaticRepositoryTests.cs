/*
 * Checks the repository that creates interface panels from registered templates and keeps one of a
 * kind for the current scene. Get returns the kept panel or makes one, Find looks for one already
 * in the scene, and Instantiate makes extra panels that are not kept. The repository outlives
 * scene loads, so its cache has to be emptied when the scene changes. The small panel types below
 * stand for a plain panel, one with a construction argument and one without a template.
 */
using System.Numerics;
using Jibworks.Core.Types;
using Jibworks.Engine.Core;
using Jibworks.Engine.Diagnostics;
using Jibworks.Ui;
using Jibworks.Ui.Kit;
using Jibworks.Ui.Templates;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.UiMessages;

public class UiStaticRepositoryTests
{
    /// <summary>
    /// Counts its Awake calls, so a test can tell that a hidden panel was really woken, and only
    /// once.
    /// </summary>
    public sealed class PlainPanel : Behaviour
    {
        public int Awakes;

        protected override void Awake() => Awakes++;
    }

    public sealed class TaggedPanel : Behaviour
    {
        public string? Tag;

        /// <summary>
        /// Receives the caller's arguments when the panel is created; Tag stays null if they get
        /// lost.
        /// </summary>
        public void Construct(string tag) => Tag = tag;
    }

    /// <summary>
    /// Left out of the templates in Fresh on purpose, so lookups for it have to fail.
    /// </summary>
    public sealed class MissingPanel : Behaviour { }

    private static Prefab Panel<T>(string name) where T : Behaviour, new() => new(name, () =>
    {
        var rt = UiKit.TemplateRoot(name, new Vector2(0.5f), Vector2.Zero, new Vector2(100, 100));
        rt.SceneObject.AddComponent<T>();
        return rt.SceneObject;
    });

    private static UiScene Fresh() => new(UiTemplates.MsgPanel, Panel<PlainPanel>("Plain"), Panel<TaggedPanel>("Tagged"));

    [Fact]
    public void Panel_is_made_once_per_scene_and_the_next_scene_clears_the_cache_with_a_note_in_the_log()
    {
        using var ui = Fresh();
        var first = ui.Repository.Get<MsgPanelView>();
        Assert.NotNull(first);
        Assert.Same(first, ui.Repository.Get<MsgPanelView>());
        Assert.Same(ui.MainCanvas.Transform, first!.Transform.Parent);
        // A second kept panel, which makes the leftover count in the log 2 after the scene change.
        ui.Repository.Get<PlainPanel>();

        ui.Load("B");
        // Checked before the next Get, so the clearing and its log line belong to the scene load
        // and not to the next request.
        Assert.Equal(1, ui.LogCount("We have some garbage here: 2"));
        var second = ui.Repository.Get<MsgPanelView>();
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        Assert.Same(ui.Scene, second!.SceneObject.Scene);
    }

    [Fact]
    public void Missing_panel_is_reported_once_and_stays_missing_for_the_scene()
    {
        using var ui = Fresh();
        Assert.Null(ui.Repository.Find<MissingPanel>());
        // The miss is remembered: two Finds and a Get together log one warning, and Get also gives
        // null because there is no template to build from.
        Assert.Null(ui.Repository.Find<MissingPanel>());
        Assert.Null(ui.Repository.Get<MissingPanel>());
        Assert.Equal(1, ui.LogCount("Can not find MissingPanel!!! Look Here!!!"));
        Assert.Contains(TestLog.Lines, l => l.Level == LogLevel.Warning && l.Text.StartsWith("Can not find"));
    }

    [Fact]
    public void Find_takes_a_panel_placed_in_the_scene_even_when_it_is_inactive()
    {
        using var ui = Fresh();
        // Placed through the container, so the repository has not seen this panel until Find
        // searches the scene.
        var placed = ui.Place<PlainPanel>(Panel<PlainPanel>("Placed"));
        placed.SceneObject.SetActive(false);
        Assert.Same(placed, ui.Repository.Find<PlainPanel>());
        // Found panels are kept: a later Get does not make a second one.
        Assert.Same(placed, ui.Repository.Get<PlainPanel>());
    }

    [Fact]
    public void Silent_panel_is_made_awake_and_left_hidden_and_an_existing_one_comes_back_unchanged()
    {
        using var ui = Fresh();
        var panel = ui.Repository.Get<PlainPanel>(silent: true)!;
        // Awake has run although the panel ends up inactive, so its setup is done before anyone
        // shows it.
        Assert.Equal(1, panel.Awakes);
        Assert.False(panel.SceneObject.ActiveSelf);

        panel.SceneObject.SetActive(true);
        // Silent matters only when a panel is created; hiding an existing one here would close a
        // panel already on show.
        Assert.Same(panel, ui.Repository.Get<PlainPanel>(silent: true));
        Assert.True(panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Construction_arguments_reach_the_new_panel()
    {
        using var ui = Fresh();
        // Get takes its arguments as an array, while Instantiate takes a single value; both end up
        // in Construct.
        Assert.Equal("from Get", ui.Repository.Get<TaggedPanel>(new object[] { "from Get" })!.Tag);
        Assert.Equal("from Instantiate", ui.Repository.Instantiate<TaggedPanel>("from Instantiate", UiLocation.MainCanvas)!.Tag);
    }

    [Fact]
    public void Instantiate_makes_a_new_panel_every_call_on_the_canvas_or_in_the_world_and_keeps_none()
    {
        using var ui = Fresh();
        var a = ui.Repository.Instantiate<PlainPanel>(null, UiLocation.World)!;
        var b = ui.Repository.Instantiate<PlainPanel>(null, UiLocation.World)!;
        var c = ui.Repository.Instantiate<PlainPanel>(null, UiLocation.MainCanvas)!;
        Assert.NotSame(a, b);
        Assert.Equal("World UIs Parent", a.Transform.Parent!.SceneObject.Name);
        // World panels share one parent object, so the second call reuses the one made for the
        // first.
        Assert.Same(a.Transform.Parent, b.Transform.Parent);
        Assert.Same(ui.MainCanvas.Transform, c.Transform.Parent);

        // Three panels of this kind already exist, yet Get makes a fourth, since Instantiate does
        // not enter its results in the cache.
        var single = ui.Repository.Get<PlainPanel>()!;
        Assert.DoesNotContain(single, new[] { a, b, c });
        Assert.Equal(4, ui.Repository.GetExisting<PlainPanel>().Count);
        // GetExisting counts active panels only, so hiding one takes the count from 4 to 3; Find,
        // by contrast, accepts inactive ones.
        c.SceneObject.SetActive(false);
        Assert.Equal(3, ui.Repository.GetExisting<PlainPanel>().Count);
    }

    [Fact]
    public void Kind_without_a_template_gives_nothing_and_the_origin_is_the_template_itself()
    {
        using var ui = Fresh();
        Assert.Null(ui.Repository.Instantiate<MissingPanel>(null, UiLocation.World));
        // The origin is the registered prefab itself, not a panel built from it.
        Assert.Same(UiTemplates.MsgPanel, ui.Repository.GetOrigin<MsgPanelView>());
        Assert.Null(ui.Repository.GetOrigin<MissingPanel>());
    }

    [Fact]
    public void Any_object_can_be_moved_under_the_main_canvas_keeping_its_layout()
    {
        using var ui = Fresh();
        var obj = ui.Scene.Create("Loose");
        obj.Transform.LocalPosition = new Vector3(3, 4, 0);
        ui.Repository.AttachToMainCanvas(obj);
        Assert.Same(ui.MainCanvas.Transform, obj.Transform.Parent);
        // The local position stays (3, 4, 0) under the new parent, so the values are now relative
        // to the canvas.
        Assert.Equal(new Vector3(3, 4, 0), obj.Transform.LocalPosition);
    }
}
