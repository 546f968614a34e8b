/*
 * Builds a plain screen with a title, a hint and a back button, and loads the main menu on a click
 * or Escape. Build has to run first, because Awake looks the button up by name on the object Build
 * returns. Construct must have supplied the scene model before Leave can run.
 */
using System.Numerics;
using Jibworks.Core.Scenes;
using Jibworks.Core.Types;
using Jibworks.Core.Values;
using Jibworks.Engine.Core;
using Jibworks.Engine.Input;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Ui;
using Jibworks.Ui.Kit;

namespace Jibworks.App.Boot.Placeholders;

/// <summary>Shows the scene's name and leads back to the main menu (button or Escape).</summary>
public sealed class ScenePlaceholder : Behaviour
{
    private SceneModel _sceneModel = null!;
    private bool _leaving;

    public static SceneObject Build(Canvas canvas, SceneType type)
    {
        var root = UiKit.Fill(canvas.Transform, type + "Placeholder");
        UiKit.Label(root.Transform, "SceneName", Utils.CapitalSpaces(type.ToString()), 56, UiKit.TextLight, TextAnchor.MiddleCenter,
            new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, 40), new Vector2(900, 80), bold: true);
        UiKit.Label(root.Transform, "Hint", "Press Esc or the back button for the main menu", 24, UiKit.TextLight.WithAlpha(0.7f),
            TextAnchor.MiddleCenter, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, -30), new Vector2(900, 40));
        // Awake searches for this exact name, so change both together.
        UiKit.IconButton(root.Transform, "BackBtn", "Icon_Back", new Vector2(0, 1), new Vector2(60, -60));
        return root.SceneObject;
    }

    public void Construct(SceneModel sceneModel) => _sceneModel = sceneModel;

    protected override void Awake() =>
        SceneObject.Find("BackBtn")!.GetComponent<Button>()!.OnClick += Leave;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) Leave();
    }

    private void Leave()
    {
        // Only the first request loads: a click and Escape in quick succession would otherwise
        // call Load twice.
        if (_leaving) return;
        _leaving = true;
        _sceneModel.Load(SceneType.MainMenu);
    }
}
