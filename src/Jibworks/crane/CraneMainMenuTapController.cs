/*
 * Answers a tap on the menu crane by drawing a phrase at random, keeping it in LastMsg and
 * spawning a FlyingPromptView in the world at the crane's bounds object. Taps arrive through the
 * MouseUpView that CraneMainMenuTapView puts on that same object and registers this controller
 * with.
 */
using System.Numerics;
using Jibworks.Cameras;
using Jibworks.Engine.Platform;
using Jibworks.Ui;

namespace Jibworks.Crane;

/// <summary>A tap on the main menu's crane: one of four phrases floats up over it.</summary>
public sealed class CraneMainMenuTapController : IMouseUpController
{
    public static readonly string[] AlertMsgs =
    {
        "So lets Start Playing!",
        "Tap on Start to Play!",
        "Construction Awaits!",
        "We need to sort out all cargos!",
    };

    private readonly UiStaticRepository _uiStaticRepository;
    private readonly CraneBoundsView _craneBoundsView;

    public CraneMainMenuTapController(UiStaticRepository uiStaticRepository, CraneBoundsView craneBoundsView)
    {
        _uiStaticRepository = uiStaticRepository;
        _craneBoundsView = craneBoundsView;
    }

    /// <summary>The phrase shown last (tests read it).</summary>
    public string? LastMsg { get; private set; }

    /// <summary>
    /// Neither argument is read: the prompt rises from the bounds object's position, wherever on
    /// the crane the tap landed.
    /// </summary>
    public void OnMouseUp(Vector3 mousePos, MouseUpView tapper)
    {
        LastMsg = AlertMsgs[GameRandom.Range(0, AlertMsgs.Length)];
        _uiStaticRepository.Instantiate<FlyingPromptView>(new FlyingPromptView.Settings
        {
            Pos = _craneBoundsView.Transform.Position,
            Msg = LastMsg,
            Delay = 2f,
        }, Core.Types.UiLocation.World);
    }
}
