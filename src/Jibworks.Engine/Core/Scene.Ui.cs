using Jibworks.Engine.Tweening;
using Jibworks.Engine.Ui;

namespace Jibworks.Engine.Core;

/// <summary>The scene's interface (canvases, pointer events) and its tweens, both made on first use and gone with the scene.</summary>
public sealed partial class Scene
{
    private UiSystem? _ui;
    private TweenRunner? _tweens;

    /// <summary>Canvases, layout and pointer events of this scene.</summary>
    public UiSystem Ui => _ui ??= new UiSystem(this);

    internal UiSystem? UiOrNull => _ui;

    /// <summary>Tweens of this scene; they stop when the scene unloads.</summary>
    public TweenRunner Tweens => _tweens ??= new TweenRunner(this);

    internal TweenRunner? TweensOrNull => _tweens;
}
