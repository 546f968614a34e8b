namespace Jibworks.Engine.Ui;

/// <summary>A control the pad's A button works while it has the focus (a button clicks, a switch flips).</summary>
public interface ISubmitHandler
{
    void OnSubmit();
}

/// <summary>
/// A control that takes the pad's left and right while it has the focus (a slider steps its value) instead of
/// letting the focus move sideways. Returns false to let the focus move after all (the value is at its end).
/// </summary>
public interface IFocusMoveHandler
{
    bool OnFocusMove(int direction);
}
