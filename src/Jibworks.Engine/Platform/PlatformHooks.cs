/*
 * Bundles replaceable host services with in-process defaults: until a host assigns its own
 * delegates, opening an address or sharing only stores the request on this instance.
 */
namespace Jibworks.Engine.Platform;

/// <summary>One runtime's platform services, as <see cref="PlatformServices"/> shows them.</summary>
public sealed class PlatformHooks
{
    public PlatformHooks()
    {
        // Assigned here because a property initializer cannot refer to the instance's own
        // LastOpenedUrl.
        OpenUrl = url => LastOpenedUrl = url;
        // The second argument is dropped; only the text is kept.
        Share = (text, _) => LastShared = text;
    }

    public string ApplicationIdentifier { get; set; } = "com.jibworks.cranes";

    public string ProductName { get; set; } = "Jibworks";

    public IClipboard Clipboard { get; set; } = new MemoryClipboard();

    public IDisplay Display { get; set; } = new HeadlessDisplay();

    public Rendering.IScreenCapture? ScreenCapture { get; set; }

    public Action<string> OpenUrl { get; set; }

    public Action<string, string?> Share { get; set; }

    public string? LastOpenedUrl { get; set; }

    public string? LastShared { get; set; }
}
