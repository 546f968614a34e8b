using Jibworks.Core.Types;
using Jibworks.Engine.Core;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Input;
using Jibworks.Engine.Platform;
using Jibworks.Error;

namespace Jibworks.Screenshots;

/// <summary>
/// F12 saves a picture of the game without the interface, Shift+F12 one with it, and the message panel says where it
/// went (or why it could not). One per scene with a message panel.
/// </summary>
public sealed class ScreenshotKeyView : Behaviour
{
    public const string NoWindowMsg = "Screenshots need the game's window.";

    private GlobalErrorsModel _errors = null!;
    private HostOptions _options = null!;

    /// <summary>The clock the file names are taken from (tests set it).</summary>
    public Func<DateTime> Now { get; set; } = () => DateTime.Now;

    public void Construct(GlobalErrorsModel errors, HostOptions options)
    {
        _errors = errors;
        _options = options;
    }

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.F12)) return;
        bool withInterface = Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift);
        Take(withInterface);
    }

    /// <summary>Take a screenshot as the key does.</summary>
    public void Take(bool withInterface)
    {
        var capture = PlatformServices.ScreenCapture;
        if (capture == null)
        {
            _errors.Set(ErrorType.Msg, NoWindowMsg);
            return;
        }
        string folder = ScreenshotFolder.For(_options);
        string path;
        try
        {
            Directory.CreateDirectory(folder);
            path = ScreenshotFolder.NewFile(folder, Now());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _errors.Set(ErrorType.Msg, CouldNotSave(e.Message));
            return;
        }
        var errors = _errors;
        capture.Capture(path, withInterface, error => errors.Set(ErrorType.Msg, error == null ? SavedTo(path) : CouldNotSave(error)));
    }

    public static string SavedTo(string path) => $"Screenshot saved to {path}";

    public static string CouldNotSave(string why) => $"The screenshot could not be saved: {why}";
}
