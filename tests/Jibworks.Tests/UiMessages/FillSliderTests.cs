/*
 * Checks the label and the movement of FillSliderView, a slider view that can write its value as
 * text. Format is tested directly; the other tests place a bar and a label from a prefab, call
 * SetValue, and let Wait run through the second the move takes.
 */
using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Ui;
using Jibworks.Ui;
using Jibworks.Ui.Kit;

namespace Jibworks.Tests.UiMessages;

public class FillSliderTests
{
    /// <summary>
    /// The value is multiplied by 100 and ties round to even: 12.5 gives 12 and 37.5 gives 38. For
    /// 0.165f the product in float is exactly 16.5, so 16; in double it would be about 16.5000007
    /// and give 17.
    /// </summary>
    [Theory]
    [InlineData(0.125f, "12%")] // halves go to the even neighbour
    [InlineData(0.375f, "38%")]
    [InlineData(0.165f, "16%")] // 16.5 in the slider's own precision
    [InlineData(0.126f, "13%")]
    [InlineData(0f, "0%")]
    [InlineData(1f, "100%")]
    public void Value_reads_as_a_whole_percentage(float value, string text) =>
        Assert.Equal(text, FillSliderView.Format(value, usePerc: true));

    [Fact]
    public void Without_percentages_the_value_is_written_as_it_is() =>
        Assert.Equal("0.25", FillSliderView.Format(0.25f, usePerc: false));

    private static (FillSliderView View, Text Text) Place(UiScene ui, float value, bool withText = true)
    {
        var prefab = new Prefab("Gauge", () =>
        {
            var root = UiKit.TemplateRoot("Gauge", new Vector2(0.5f), Vector2.Zero, new Vector2(300, 40));
            var bar = UiKit.Bar(root.Transform, "Bar", new Vector2(0.5f), Vector2.Zero, new Vector2(300, 30));
            bar.Value = value;
            var text = UiKit.Label(root.Transform, "FillTxt", "", 20, UiKit.TextLight, TextAnchor.MiddleCenter,
                new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(100, 30));
            // The label is built in both cases and starts empty, so a test that leaves it unwired
            // can show that nothing writes to it.
            bar.SceneObject.AddComponent<FillSliderView>().Author(withText ? text : null);
            return root.SceneObject;
        });
        var root = ui.Place<RectTransform>(prefab);
        return (root.SceneObject.Find("Bar")!.GetComponent<FillSliderView>()!, root.SceneObject.Find("FillTxt")!.GetComponent<Text>()!);
    }

    [Fact]
    public void Text_shows_the_value_when_first_enabled_and_follows_it_while_set_value_moves_it_over_a_second()
    {
        using var ui = new UiScene();
        var (view, text) = Place(ui, 0.125f);
        Assert.Equal("12%", text.Value);

        view.SetValue(0.375f);
        ui.Wait(0.5f);
        Assert.InRange(view.Slider.Value, 0.13f, 0.37f);
        // The value halfway isn't pinned down, so the label is compared with whatever the slider
        // holds in this frame.
        Assert.Equal(FillSliderView.Format(view.Slider.Value, true), text.Value);
        ui.Wait(0.55f);
        Assert.Equal(0.375f, view.Slider.Value, 4);
        Assert.Equal("38%", text.Value);
    }

    [Fact]
    public void Slider_without_a_text_still_moves()
    {
        using var ui = new UiScene();
        var (view, text) = Place(ui, 0f, withText: false);
        view.SetValue(1f);
        ui.Wait(1.05f);
        Assert.Equal(1f, view.Slider.Value, 4);
        Assert.Equal("", text.Value);
    }
}
