using System.Numerics;
using Jibworks.Cameras;
using Jibworks.Engine.Diagnostics;

namespace Jibworks.CranePart;

/// <summary>A tap on a lifting engine in a level does nothing for the player; it only leaves a line in the log.</summary>
public sealed class RotatorEngineTapRebuildRopeController : IMouseUpController
{
    public void OnMouseUp(Vector3 mousePos, MouseUpView tapper) => Log.Info("Check Me!!!");
}
