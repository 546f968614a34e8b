using System.Collections;
using Jibworks.Cameras;
using Jibworks.Engine.Core;

namespace Jibworks.Crane;

/// <summary>
/// Makes the main menu's crane tappable: one frame after the crane is made, its bounds object gets a tap view
/// that respects the interface (a tap on a menu button over the crane is the button's).
/// </summary>
public sealed class CraneMainMenuTapView : Behaviour
{
    private CraneBoundsView _bounds = null!;
    private CraneMainMenuTapController _tap = null!;

    public MouseUpView? TapView { get; private set; }

    public void Construct(CraneBoundsView bounds, CraneMainMenuTapController tap)
    {
        _bounds = bounds;
        _tap = tap;
    }

    protected override void Start() => StartRoutine(AddTapView());

    private IEnumerator AddTapView()
    {
        yield return null;
        TapView = _bounds.SceneObject.AddComponent(new MouseUpView { IgnoreUiLayer = false });
        TapView.AddController(_tap);
    }
}
