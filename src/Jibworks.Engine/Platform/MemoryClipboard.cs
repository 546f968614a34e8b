namespace Jibworks.Engine.Platform;

/// <summary>A clipboard of the process's own: what headless runs and tests copy and paste through.</summary>
public sealed class MemoryClipboard : IClipboard
{
    private string? _text;

    public string? GetText() => _text;

    public bool SetText(string text)
    {
        _text = text;
        return true;
    }
}
