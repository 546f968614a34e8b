using Jibworks.Core.Mvc;
using Jibworks.Engine.Core;

namespace Jibworks.Cameras;

/// <summary>
/// A tappable view found by <see cref="CameraMouseInteractionView"/> under a touch. Views under one touch are all
/// triggered, lowest priority first; one that respects the interface is skipped while the pointer is over it.
/// </summary>
public abstract class AMouseActionView : Behaviour, IView
{
    private int _priority = -1;
    private bool _ignoreUiLayer = true;

    public int Priority { get => _priority; set => _priority = value; }

    /// <summary>True: triggered even when the pointer is over the interface.</summary>
    public bool IgnoreUiLayer { get => _ignoreUiLayer; set => _ignoreUiLayer = value; }

    /// <summary>Settings given at creation replace the authored flag.</summary>
    public void Construct(Settings? settings = null)
    {
        if (settings != null) _ignoreUiLayer = settings.IgnoreUiLayer;
    }

    public abstract void TriggerMouseAction();

    public sealed class Settings
    {
        public bool IgnoreUiLayer = true;
    }
}
