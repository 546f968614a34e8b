namespace Jibworks.Ui.Escape;

/// <summary>A dialog or panel that Escape closes while it is open: the one opened last goes first.</summary>
public interface IEscapeClosable
{
    /// <summary>Open now, and one that Escape may close.</summary>
    bool IsOpenForEscape { get; }

    /// <summary>When it was opened, from <see cref="EscapeOrder.Next"/>.</summary>
    long OpenedAt { get; }

    void CloseByEscape();
}
