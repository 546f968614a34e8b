/*
 * Holds the controls of one list row and repaints them on demand. The row keeps no record of its
 * build: Show sets texts, face and colours together, so it can be filled again for another build,
 * while Hide only deactivates the root.
 */
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Ui;
using Jibworks.Ui.Kit;

namespace Jibworks.Manufacture.Library.Ui;

/// <summary>One line of the Builds panel's list: a kept build's name and worth; the picked one is lit.</summary>
public sealed class BuildLibraryRow
{
    public BuildLibraryRow(SceneObject root, Button button, Image face, Text name, Text worth)
    {
        Root = root;
        Button = button;
        Face = face;
        Name = name;
        Worth = worth;
    }

    public SceneObject Root { get; }
    public Button Button { get; }
    public Image Face { get; }
    public Text Name { get; }
    public Text Worth { get; }

    public void Show(string name, string worth, bool picked)
    {
        Root.SetActive(true);
        Name.Value = name;
        Worth.Value = worth;
        Face.Sprite = SpriteRegistry.Shared.Get(picked ? "Ui_Button" : "Ui_ListEntry");
        // Both branches set the colour, so a row that was picked before loses its dark text when
        // shown unpicked.
        Name.Color = picked ? UiKit.TextDark : UiKit.TextLight;
        Worth.Color = picked ? UiKit.TextDark : UiKit.Accent;
    }

    public void Hide() => Root.SetActive(false);
}
