/*
 * Covers small view components: a dialog's show and hide events, trigger calls passed on to models
 * and controllers, the delay before contacts hurt, and the fading out of fragments. Most tests
 * place an object in a scene from EngineTestScene and act on its component, running the clock
 * where time matters. The trigger test needs no scene and calls the view directly. Whether a
 * component is attached before or after its object joins the scene matters, because joining is
 * what enables it.
 */
using Jibworks.Core.Mvc;
using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Tweening;
using Jibworks.Tests.Engine;
using Jibworks.Ui;

namespace Jibworks.Tests.Core;

public class FrameworkViewTests
{
    [Fact]
    public void Dialog_show_and_hide_raise_only_on_change_unless_forced()
    {
        var (_, scene) = EngineTestScene.Create();
        var dialog = scene.Create("Dlg").AddComponent<Dialog>();
        int shows = 0, hides = 0;
        dialog.OnShow += () => shows++;
        dialog.OnHide += () => hides++;

        // The first call makes the dialog visible and raises the event; the second finds it
        // visible already and stays quiet.
        dialog.Show(false);
        dialog.Show(false);
        Assert.Equal(1, shows);
        dialog.Show(true);
        Assert.Equal(2, shows);
        // Switch hides the visible dialog and raises the one hide event counted at the end. The
        // unforced Hide that follows adds none.
        dialog.Switch();
        Assert.False(dialog.IsVisible);
        Assert.False(dialog.SceneObject.ActiveSelf);
        dialog.Hide(false);
        Assert.Equal(1, hides);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Dialog_hidden_by_default_hides_when_first_enabled_unless_shown_before(bool showFirst, bool visibleAfter)
    {
        var (_, scene) = EngineTestScene.Create();
        // Created outside the scene, so Show can run before the component is first enabled. Adding
        // the object to the scene then enables it, and an earlier Show must outlast the hidden
        // default.
        var obj = new SceneObject("Dlg");
        var dialog = obj.AddComponent(new Dialog { IsVisibleByDefault = false });
        if (showFirst) dialog.Show(false);
        scene.Add(obj);
        Assert.Equal(visibleAfter, dialog.IsVisible);
        Assert.Equal(visibleAfter, obj.ActiveSelf);
    }

    /// <summary>
    /// Implements both interfaces, so one class can stand on either side. Both instances write to
    /// the same list, which records the order between them.
    /// </summary>
    private sealed class Receiver : ITriggerModel, ITriggerController
    {
        public readonly List<string> Calls;
        private readonly string _name;
        public Receiver(string name, List<string> calls) { _name = name; Calls = calls; }
        public void OnTriggerEnter(Collider2D collision) => Calls.Add(_name + " enter");
        public void OnTriggerExit(Collider2D collision) => Calls.Add(_name + " exit");
    }

    [Fact]
    public void Trigger_view_tells_models_before_controllers()
    {
        var calls = new List<string>();
        var view = new TriggerView();
        var model = new Receiver("model", calls);
        var controller = new Receiver("controller", calls);
        view.InheritConstruct(new ITriggerModel[] { model }, new ITriggerController[] { controller }, Array.Empty<ITriggerStayController>());
        // The receivers do not look at the collision, so null is enough here.
        view.OnTriggerEnter2D(null!);
        view.OnTriggerExit2D(null!);
        Assert.Equal(new[] { "model enter", "controller enter", "model exit", "controller exit" }, calls);
    }

    private sealed class Hurt : ACollisionHurtable
    {
        public int Hits;
        public override void OnCollisionHurt(Collision2D collision) => Hits++;
    }

    /// <summary>
    /// Columns are the grace period, the seconds run before the contact and the expected hits. With
    /// a grace of 2 s, a contact at 0.1 s is ignored and one at 2.1 s hurts; with none, the first
    /// contact counts before any frame has run.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1)]
    [InlineData(2f, 0.1f, 0)]
    [InlineData(2f, 2.1f, 1)]
    public void Contacts_hurt_only_after_the_grace_period(float grace, float after, int hits)
    {
        var (rt, scene) = EngineTestScene.Create();
        var hurt = scene.Create("Part").AddComponent(new Hurt { DontHurtTime = grace });
        hurt.Construct();
        if (after > 0) rt.RunFor(after);
        hurt.OnCollisionEnter2D(null!);
        Assert.Equal(hits, hurt.Hits);
    }

    [Fact]
    public void Fade_out_without_delay_starts_in_the_frame_it_is_enabled()
    {
        var (rt, scene) = EngineTestScene.Create();
        var obj = new SceneObject("Fragment");
        // Sprite and fade are both attached before the object joins the scene, so the fade finds
        // its sprite when it is enabled.
        var sprite = obj.AddComponent(new SpriteRenderer());
        obj.AddComponent(new SpriteFadeOutView { FadeOutTime = 1f, DelayTime = 0f });
        scene.Add(obj);
        // No frame has run yet, so the tween must have been started by the enabling itself.
        Assert.True(Tweens.IsTweening(sprite));
        // Longer than the 1 s fade, at the end of which the object destroys itself.
        rt.RunFor(1.2f);
        Assert.True(obj.IsDestroyed);
    }
}
