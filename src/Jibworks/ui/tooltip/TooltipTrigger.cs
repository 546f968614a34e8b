using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Ui;

namespace Jibworks.Ui.Tooltip;

/// <summary>
/// Gives an interface element a tooltip: while the pointer rests on it (or on anything inside it), the scene's
/// <see cref="TooltipView"/> shows <see cref="Text"/>, worked out when it shows, so a price is the one of that moment.
/// </summary>
public sealed class TooltipTrigger : Behaviour
{
    private Func<string>? _text;

    public void Author(Func<string> text) => _text = text;

    public void Author(string text) => _text = () => text;

    public string Text => _text?.Invoke() ?? "";

    public RectangleF ScreenRect => SceneObject.GetComponent<RectTransform>()?.ScreenRect ?? default;
}
