/*
 * Drives a TextField with raw keyboard, pointer and clipboard input on a running UiHarness. xUnit
 * creates a new instance for each test, so the constructor supplies a separate runtime and field,
 * and Dispose shuts them down. Tests tap the field to start editing, feed it through Type and
 * Press, and compare its Value, the shown Text and the strings collected from OnSubmitText.
 * TextField.AnyEditing and the platform clipboard are reached statically and don't belong to one
 * test's field.
 */
using System.Numerics;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Hosting.Automation;
using Jibworks.Engine.Input;
using Jibworks.Engine.Platform;
using Jibworks.Engine.Ui;

namespace Jibworks.Tests.Ui;

/// <summary>Typing into a one-line field: text, Backspace, the clipboard, Enter and Escape.</summary>
public sealed class TextFieldTests : IDisposable
{
    private static readonly Vector2 At = new(640, 360);
    private readonly UiHarness _ui = new();
    private readonly TextField _field;
    private readonly Text _text;
    private readonly List<string> _submitted = new();

    public TextFieldTests()
    {
        var rt = _ui.Box("Name", Vector2.Zero, new Vector2(300, 50));
        // Stretched over the whole box, and made without an image so that a tap reaches the field
        // beneath it.
        _text = _ui.Element("Text", rt.Transform, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero, image: false)
            .SceneObject.AddComponent<Text>();
        _field = rt.SceneObject.AddComponent<TextField>();
        _field.TextComponent = _text;
        _field.MaxLength = 12;
        _field.OnSubmitText += _submitted.Add;
        _ui.Tick();
    }

    public void Dispose() => _ui.Dispose();

    private RawInput Raw => _ui.Runtime.RawInput;

    private void Type(string s)
    {
        // Queues the whole string before a single frame, so the field has to take several
        // characters in one update.
        foreach (char c in s) Raw.Type(c);
        _ui.Tick();
    }

    private void Press(Key key, bool ctrl = false)
    {
        Raw.SetKey(Key.LeftControl, ctrl);
        Raw.SetKey(key, true);
        // The key is down for one frame and up for the next, so a later Press of the same key
        // counts as a new one.
        _ui.Tick();
        Raw.SetKey(key, false);
        Raw.SetKey(Key.LeftControl, false);
        _ui.Tick();
    }

    [Fact]
    public void Typing_goes_in_only_while_the_field_is_being_edited_and_Enter_submits()
    {
        Type("lost");
        Assert.Equal("", _field.Value);

        _ui.Tap(At);
        Assert.True(_field.IsEditing && TextField.AnyEditing);
        Type("Big crane");
        Press(Key.Back);
        // Backspace left "Big cran", 8 characters, so 4 of these fit and the rest is dropped.
        Type("e and more than fits");
        Assert.Equal("Big crane an", _field.Value); // held to twelve characters
        Press(Key.Enter);
        Assert.False(_field.IsEditing);
        Assert.Equal(new[] { "Big crane an" }, _submitted);
        Assert.Equal("Big crane an", _text.Value); // no caret once editing ends
    }

    [Fact]
    public void Ctrl_V_pastes_the_clipboard_without_its_line_breaks_and_Ctrl_C_copies_the_text()
    {
        PlatformServices.Clipboard.SetText("JW1:\r\nab\ncd");
        _ui.Tap(At);
        Press(Key.V, ctrl: true);
        Assert.Equal("JW1:abcd", _field.Value);

        _field.Value = "copied";
        Press(Key.C, ctrl: true);
        Assert.Equal("copied", PlatformServices.Clipboard.GetText());
        Assert.Equal("copied", _field.Value); // Ctrl+C typed no "c"
    }

    [Fact]
    public void Escape_and_a_click_elsewhere_end_editing_without_submitting_and_Escape_is_the_fields_that_frame()
    {
        _ui.Tap(At);
        Type("x");
        Raw.SetKey(Key.Escape, true);
        _ui.Tick();
        Assert.False(_field.IsEditing);
        Assert.True(TextField.AnyEditing); // the frame's Escape was the field's, not a dialog's
        Raw.SetKey(Key.Escape, false);
        _ui.Tick();
        Assert.False(TextField.AnyEditing);

        _ui.Tap(At);
        _ui.Tap(new Vector2(20, 20));
        Assert.False(_field.IsEditing);
        Assert.Empty(_submitted);
    }

    [Fact]
    public void A_script_types_into_the_field_it_tapped()
    {
        // Runs on the fixture's own runtime, so the scripted Enter submits through the handler
        // added in the constructor.
        var runner = new ScriptRunner(ScriptParser.Parse("tap 640 360\ntext \"Crane #2\"\nkey press Enter\n", "t.txt"));
        Assert.Equal(0, HeadlessHost.Run(_ui.Runtime, new HostOptions { Headless = true }, runner));
        Assert.Equal(new[] { "Crane #2" }, _submitted);
    }
}
