/*
 * Keeps a button's highlight in step with its creator: subclasses light it through SetHighlighted,
 * and the creator's OnHide event puts it out, from Awake until OnDestroy.
 */
using Jibworks.Core.Config;
using Jibworks.Dad.Interaction;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Ui;

namespace Jibworks.Creator;

/// <summary>A button of the rope or spring list: it opens its creator, and lights up while its type is the chosen one.</summary>
public abstract class ACreatorBtn : Behaviour
{
    private Image? _image;
    private Color _initColor = Color.White;

    public abstract ICreatorController CreatorController { get; }

    public Button Button => SceneObject.GetComponent<Button>()!;

    public bool IsHighlighted { get; private set; }

    protected override void Awake()
    {
        _image = SceneObject.GetComponent<Image>();
        if (_image != null) _initColor = _image.Color;
        // A subclass must have CreatorController ready before Awake runs.
        CreatorController.OnHide += CreatorController_OnHide;
        Button.OnClick += OnPressed;
    }

    protected override void OnDestroy()
    {
        // Left subscribed, the creator's event would keep calling a destroyed button.
        CreatorController.OnHide -= CreatorController_OnHide;
        Button.OnClick -= OnPressed;
    }

    protected abstract void OnPressed();

    protected void SetHighlighted(bool highlighted)
    {
        IsHighlighted = highlighted;
        // Without an Image only the flag changes.
        if (_image != null) _image.Color = highlighted ? ConfigModel.Highlight.HighlightColor : _initColor;
    }

    /// <summary>
    /// Also runs when another creator is shown, since CreatorController.Show hides the visible one
    /// first.
    /// </summary>
    private void CreatorController_OnHide() => SetHighlighted(false);
}
