/*
 * Turns a crane's first contact and every tap into the same floating prompt, reading text and
 * button from the sign's view at each showing, so a garage sign's overrides apply here unchanged.
 */
using System.Numerics;
using Jibworks.Cameras;
using Jibworks.Core.Config;
using Jibworks.Core.Mvc;
using Jibworks.Core.Types;
using Jibworks.Engine.Physics;
using Jibworks.Ui;

namespace Jibworks.Sign;

/// <summary>
/// A message sign: its message floats up when the crane first reaches it, and again every time the sign is tapped.
/// </summary>
public sealed class MsgSignController : ITriggerController, IMouseUpController
{
    public const float MsgDelay = 5f;

    private readonly MsgSignView _msgSignView;
    private readonly UiStaticRepository? _uiStaticRepository;
    /// <summary>
    /// Set by the first crane contact and never reset; taps neither read nor set it, so a tap
    /// before the crane arrives does not use up the automatic message.
    /// </summary>
    private bool _wasTriggered;

    public MsgSignController(MsgSignView msgSignView, UiStaticRepository? uiStaticRepository = null)
    {
        _msgSignView = msgSignView;
        _uiStaticRepository = uiStaticRepository;
    }

    public void OnTriggerEnter(Collider2D collision)
    {
        if (_wasTriggered || collision.SceneObject.Layer != PhysicsLayers.NameToLayer(TagHelper.Crane)) return;
        _wasTriggered = true;
        TriggerSign();
    }

    public void OnTriggerExit(Collider2D collision) { }

    public void OnMouseUp(Vector3 mousePos, MouseUpView tapper) => TriggerSign();

    /// <summary>
    /// Null when no repository was injected: Instantiate is then skipped and no message appears.
    /// </summary>
    public FlyingPromptView? TriggerSign() =>
        _uiStaticRepository?.Instantiate<FlyingPromptView>(new FlyingPromptView.Settings
        {
            Pos = _msgSignView.Transform.Position + new Vector3(0, MsgSignView.PromptHeight, 0),
            Msg = _msgSignView.Msg,
            Delay = MsgDelay,
            BtnTxt = _msgSignView.BtnTxt,
            BtnClb = _msgSignView.BtnClb,
        }, UiLocation.World);
}
