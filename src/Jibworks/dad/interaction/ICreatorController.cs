namespace Jibworks.Dad.Interaction;

/// <summary>
/// What the garage parts see of a rope or spring creator: while one is shown or dragging, taps on parts belong
/// to it. The creators themselves come with the ropes and springs.
/// </summary>
public interface ICreatorController
{
    event Action? OnShow;
    event Action? OnHide;
    bool IsVisible { get; }
    bool IsDrag { get; }
}
