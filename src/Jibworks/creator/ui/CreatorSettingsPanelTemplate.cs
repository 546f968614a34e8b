using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Ui.Kit;

namespace Jibworks.Creator.Ui;

/// <summary>The rope and spring panel: a slate tile with the round remove button, hanging to the right of its point.</summary>
public static class CreatorSettingsPanelTemplate
{
    private const float ButtonSize = 60;

    public static Prefab<CreatorSettingsPanel> Create() => new("CreatorSettingsPanel", Build);

    private static SceneObject Build()
    {
        var root = UiKit.TemplateRoot("CreatorSettingsPanel", Vector2.Zero, Vector2.Zero, new Vector2(ButtonSize + 20, ButtonSize + 20));
        root.Pivot = new Vector2(0, 0.5f);
        UiKit.Image(root, "Ui_Panel");
        var remove = UiKit.IconButton(root.Transform, "RemoveBtn", "Icon_Remove", new Vector2(0.5f), Vector2.Zero, ButtonSize);
        root.SceneObject.AddComponent<CreatorSettingsPanel>().Author(remove);
        return root.SceneObject;
    }
}
