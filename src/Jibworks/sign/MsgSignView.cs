using System.Numerics;
using Jibworks.Core.Mvc;
using Jibworks.Stage.Maps;

namespace Jibworks.Sign;

/// <summary>A message sign standing on its point: its text, and the button its message offers (none by default).</summary>
public class MsgSignView : TriggerView
{
    /// <summary>Where the message appears: over the sign's board.</summary>
    public const float PromptHeight = 2.1f;

    public string Msg { get; private set; } = "";

    public virtual string BtnTxt => "";

    public virtual Action? BtnClb => null;

    public void Construct(SignDef def)
    {
        Transform.Position = new Vector3(def.Position, 0);
        Msg = def.Text;
    }
}
