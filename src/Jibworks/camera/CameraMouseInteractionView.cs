using System.Numerics;
using Jibworks.Core.Mvc;
using Jibworks.Engine.Core;
using Jibworks.Engine.Input;
using Jibworks.Engine.Physics;
using Jibworks.Engine.Ui;
using Jibworks.Ui;

namespace Jibworks.Cameras;

/// <summary>
/// The scene's touch dispatcher: when a touch begins it triggers the down views under it, when it ends the up
/// views, every one of them in ascending priority. A touch on empty space is reported as a void tap, at its start
/// and again at its end.
/// </summary>
public sealed class CameraMouseInteractionView : Behaviour, IView
{
    public const int MaxColliders = 5;

    // Scratch buffers, reused every check so a tap costs no allocation.
    private readonly Collider2D[] _interactedColliders = new Collider2D[MaxColliders];
    private readonly List<SceneObject> _taken = new(MaxColliders);
    private readonly List<AMouseActionView> _found = new(MaxColliders);
    private ICameraModel _cameraModel = null!;
    private UiObserver? _uiObserver;

    /// <summary>A touch began or ended over empty space (not over the interface).</summary>
    public event Action? OnVoidMouseUp;

    public void Construct(ICameraModel cameraModel, UiObserver? uiObserver = null)
    {
        _cameraModel = cameraModel;
        _uiObserver = uiObserver;
    }

    protected override void Update()
    {
        switch (Input.PointerPhase)
        {
            case PointerPhase.Began: Check<MouseDownView>(Input.MousePosition); break;
            case PointerPhase.Ended: Check<MouseUpView>(Input.MousePosition); break;
        }
    }

    private void Check<TView>(Vector3 screenPos) where TView : AMouseActionView
    {
        var world = _cameraModel.ScreenToWorldPoint(screenPos);
        int n = Physics2D.OverlapPointAll(new Vector2(world.X, world.Y), _interactedColliders);
        if (n == 0)
        {
            if (!(_uiObserver?.IsPointerOverUi ?? UiEventSystem.IsPointerOverUi)) OnVoidMouseUp?.Invoke();
            return;
        }
        _taken.Clear();
        _found.Clear();
        for (int i = 0; i < n; i++)
        {
            var obj = _interactedColliders[i].SceneObject;
            _interactedColliders[i] = null!;
            if (_taken.Contains(obj)) continue;
            _taken.Add(obj);
            var view = obj.GetComponent<TView>();
            if (view != null && view.IsActiveAndEnabled) Insert(view);
        }
        bool overUi = UiObserver.IsPointerOverUIObject();
        for (int i = 0; i < _found.Count; i++)
        {
            var view = _found[i];
            if (view.IgnoreUiLayer || !overUi) view.TriggerMouseAction();
        }
        _found.Clear();
        _taken.Clear();
    }

    // Insertion by priority: at most five views, and no comparison delegate to allocate.
    private void Insert(AMouseActionView view)
    {
        int at = _found.Count;
        while (at > 0 && _found[at - 1].Priority > view.Priority) at--;
        _found.Insert(at, view);
    }
}
