using System.Globalization;
using System.Text;
using Jibworks.Engine.Scenes;

namespace Jibworks.Desktop.Diagnostics;

/// <summary>
/// How long each scene switch keeps the player waiting, written to the log when the new scene's first frame is on
/// screen: from the frame that asked for the switch to that frame, every frame counted at no less than a 60 Hz
/// display's 1/60 s (a scripted run draws faster than a player's screen shows). The loading bar's value of each
/// frame goes with it, so a bar that stood still or jumped shows.
/// </summary>
public sealed class SceneSwitchClock
{
    public const double DisplayFrameMs = 1000.0 / 60.0;
    private const int MaxBarFrames = 32;

    private readonly float[] _bar = new float[MaxBarFrames];
    private int _barFrames;
    private bool _switching;
    private string _from = "";
    private string _to = "";
    private int _frames;
    private double _ms;
    private double _longestMs;
    private double _longestTickMs;
    private double _longestDrawMs;

    /// <summary>The last finished switch, as logged; null before the first.</summary>
    public string? LastReport { get; private set; }

    /// <summary>Called once a frame after it was presented, with what the frame cost (simulation and drawing).</summary>
    /// <returns>True when this frame finished a switch (<see cref="LastReport"/> is new).</returns>
    public bool AfterFrame(SceneManager scenes, double frameCostMs, double tickMs, double drawMs)
    {
        var pending = scenes.Pending;
        if (!_switching)
        {
            if (pending == null) return false;
            // The frame that asked is the player's own; the wait starts after it.
            _switching = true;
            _from = scenes.Active?.Name ?? "";
            _frames = 0;
            _ms = 0;
            _longestMs = 0;
            _barFrames = 0;
            _to = pending.SceneName;
            RecordBar(pending);
            return false;
        }
        _frames++;
        _ms += Math.Max(frameCostMs, DisplayFrameMs);
        if (frameCostMs > _longestMs)
        {
            _longestMs = frameCostMs;
            _longestTickMs = tickMs;
            _longestDrawMs = drawMs;
        }
        if (pending != null)
        {
            _to = pending.SceneName;
            RecordBar(pending);
            return false;
        }
        _switching = false;
        LastReport = Report(scenes.Active?.Name ?? _to);
        return true;
    }

    // The bar as the frame just presented showed it.
    private void RecordBar(SceneLoadOperation pending)
    {
        if (_barFrames < MaxBarFrames) _bar[_barFrames++] = Math.Clamp(pending.Progress / 0.9f, 0f, 1f);
    }

    private string Report(string to)
    {
        var text = new StringBuilder();
        var c = CultureInfo.InvariantCulture;
        text.Append("Scene switch ").Append(_from).Append(" -> ").Append(to).Append(": ")
            .Append(_ms.ToString("0", c)).Append(" ms at 60 fps over ").Append(_frames).Append(" frames (longest ")
            .Append(_longestMs.ToString("0", c)).Append(" ms: simulation ").Append(_longestTickMs.ToString("0", c))
            .Append(", drawing ").Append(_longestDrawMs.ToString("0", c)).Append("); loading bar");
        for (int i = 0; i < _barFrames; i++) text.Append(' ').Append((_bar[i] * 100).ToString("0", c)).Append('%');
        return text.ToString();
    }
}
