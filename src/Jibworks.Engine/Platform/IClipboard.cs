namespace Jibworks.Engine.Platform;

/// <summary>
/// The system clipboard, text only. The desktop backend reaches the real one; headless runs and tests keep a
/// <see cref="MemoryClipboard"/>. Neither call throws: a clipboard the system refuses reads as empty and takes nothing.
/// </summary>
public interface IClipboard
{
    /// <summary>The clipboard's text, or null when it holds none (or cannot be read).</summary>
    string? GetText();

    /// <summary>Put <paramref name="text"/> on the clipboard; false when the system refused it.</summary>
    bool SetText(string text);
}
