/*
 * Follows a FlyingPromptView from its creation in the world to its destruction. Create
 * instantiates it through the UiScene's repository; Watch steps through frames and notes when it
 * flies out and when it is gone. The delay decides its course: a positive one waits that many
 * seconds, zero flies out at once, and a negative one stays until the close button is clicked. The
 * fly-out lasts ConfigModel.Ui.FlyingPrompt.FadeTime, after which the object is destroyed.
 */
using System.Numerics;
using Jibworks.Core.Config;
using Jibworks.Core.Types;
using Jibworks.Engine.Core;
using Jibworks.Engine.Ui;
using Jibworks.Ui;
using Jibworks.Ui.Templates;

namespace Jibworks.Tests.UiMessages;

public class FlyingPromptTests
{
    private static readonly Vector3 Pos = new(4, 2, 0);

    private static FlyingPromptView Create(UiScene ui, float delay, string? btnTxt = null, Action? btnClb = null, float width = 0) =>
        ui.Repository.Instantiate<FlyingPromptView>(new FlyingPromptView.Settings
        {
            Pos = Pos,
            Msg = "Drag the winch onto the base",
            Delay = delay,
            BtnTxt = btnTxt,
            BtnClb = btnClb,
            Width = width,
        }, UiLocation.World)!;

    /// <summary>Runs <paramref name="seconds"/> and gives the frames at which the prompt began to fly out and was gone (−1: never).</summary>
    private static (int FlyOut, int Gone) Watch(UiScene ui, FlyingPromptView prompt, float seconds)
    {
        int frame = 0, flyOut = -1, gone = -1;
        // The handler reads the captured counter, so it stores the number of the frame being run
        // when the event fires. This relies on the loop advancing the counter only after
        // ui.Frames().
        prompt.OnFlyOut += () => flyOut = frame;
        // Ends at the first frame that finds the prompt destroyed, or when the time is up: 20
        // seconds are 1200 frames.
        for (; frame < seconds * 60 && gone < 0; frame++)
        {
            ui.Frames();
            if (prompt.SceneObject.IsDestroyed) gone = frame;
        }
        return (flyOut, gone);
    }

    [Theory]
    [InlineData(3f)]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void Prompt_flies_out_after_its_delay_at_once_or_never_and_is_gone_when_the_fly_out_ends(float delay)
    {
        using var ui = new UiScene(UiTemplates.FlyingPrompt);
        var prompt = Create(ui, delay);
        Assert.Equal("World UIs Parent", prompt.Transform.Parent!.SceneObject.Name);
        Assert.Equal(Pos, prompt.Transform.Position);

        var (flyOut, gone) = Watch(ui, prompt, 20);

        // With a negative delay the prompt hasn't flown out, vanished or moved in the 20 seconds,
        // so the timing checks below don't apply.
        if (delay < 0)
        {
            Assert.Equal(-1, flyOut);
            Assert.Equal(-1, gone);
            Assert.Equal(Pos, prompt.Transform.Position);
            return;
        }
        // At 60 frames a second, a delay of 3 expects the fly-out between frames 179 and 181.
        Assert.InRange(flyOut, delay * 60 - 1, delay * 60 + 1);
        float fade = ConfigModel.Ui.FlyingPrompt.FadeTime;
        Assert.InRange(gone, (delay + fade) * 60 - 2, (delay + fade) * 60 + 2);
    }

    [Fact]
    public void Delayed_prompt_floats_two_units_up_then_flies_fifteen_more_as_its_text_fades_to_a_quarter()
    {
        using var ui = new UiScene(UiTemplates.FlyingPrompt);
        var prompt = Create(ui, 2f);
        var text = prompt.SceneObject.Find("MsgTxt")!.GetComponent<Text>()!;

        ui.Wait(1.05f);
        Assert.Equal(Pos.Y + 2, prompt.Transform.Position.Y, 2);
        Assert.Equal(1f, text.Color.A);

        // 1.05 + 0.95 makes up the delay of 2, so this stops 0.1 s before the fly-out ends, while
        // the prompt still exists and is close to its final height and alpha.
        ui.Wait(0.95f + ConfigModel.Ui.FlyingPrompt.FadeTime - 0.1f);
        Assert.False(prompt.SceneObject.IsDestroyed);
        Assert.InRange(prompt.Transform.Position.Y, Pos.Y + 2 + 14, Pos.Y + 2 + 15);
        Assert.InRange(text.Color.A, 0.25f, 0.27f);
    }

    [Fact]
    public void Close_button_stops_the_wait_flies_out_once_and_reports_the_click()
    {
        using var ui = new UiScene(UiTemplates.FlyingPrompt);
        var prompt = Create(ui, 3f);
        var events = new List<string>();
        prompt.OnFlyOut += () => events.Add("fly out");
        prompt.OnClick += () => events.Add("click");
        ui.Wait(0.5f);

        prompt.SceneObject.Find("CloseBtn")!.GetComponent<Button>()!.Click();
        // By now 4.5 s have passed since creation, more than the delay of 3, so a wait that wasn't
        // stopped would have added a second "fly out".
        ui.Wait(4f);
        Assert.Equal(new[] { "fly out", "click" }, events);
        ui.Wait(3.2f);
        Assert.True(prompt.SceneObject.IsDestroyed);
    }

    [Fact]
    public void Prompt_that_stays_goes_only_when_closed()
    {
        using var ui = new UiScene(UiTemplates.FlyingPrompt);
        var prompt = Create(ui, -1f);
        ui.Wait(30f);
        Assert.False(prompt.IsFlyingOut);

        prompt.SceneObject.Find("CloseBtn")!.GetComponent<Button>()!.Click();
        // No frame runs between the click and this check, so the fly-out has to start within
        // Click.
        Assert.True(prompt.IsFlyingOut);
        ui.Wait(ConfigModel.Ui.FlyingPrompt.FadeTime + 0.1f);
        Assert.True(prompt.SceneObject.IsDestroyed);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void Prompt_without_a_button_text_has_no_action_button_and_gets_shorter(string? btnTxt)
    {
        using var ui = new UiScene(UiTemplates.FlyingPrompt);
        // Both prompts carry the same message, so the action button accounts for the difference in
        // height, and the negative delay keeps both in place while they are compared.
        var withButton = Create(ui, -1f, "Got it");
        var prompt = Create(ui, -1f, btnTxt);
        ui.Frames(2);

        Assert.False(prompt.HasActionButton);
        Assert.Null(prompt.SceneObject.Find("ActionBtnHolder"));
        Assert.False(prompt.SceneObject.IsDestroyed);
        float height(FlyingPromptView p) => p.SceneObject.GetComponent<RectTransform>()!.Height;
        Assert.True(height(prompt) < height(withButton));
    }

    [Fact]
    public void Action_button_shows_its_label_and_calls_back_and_a_width_sets_the_message_area()
    {
        using var ui = new UiScene(UiTemplates.FlyingPrompt);
        int called = 0;
        var prompt = Create(ui, -1f, "Buy", () => called++, width: 520);
        ui.Frames(2);

        var action = prompt.SceneObject.Find("ActionBtnHolder/ActionBtn")!;
        Assert.Equal("Buy", action.Find("Label")!.GetComponent<Text>()!.Value);
        action.GetComponent<Button>()!.Click();
        // Click reaches the callback directly, without waiting for a frame.
        Assert.Equal(1, called);
        Assert.Equal(520, prompt.SceneObject.Find("MsgTxt")!.GetComponent<RectTransform>()!.Width, 1);
    }
}
