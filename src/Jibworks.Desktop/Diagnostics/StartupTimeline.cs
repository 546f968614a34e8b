using System.Diagnostics;
using System.Text;

namespace Jibworks.Desktop.Diagnostics;

/// <summary>
/// Milliseconds from the start of <c>Main</c> to each step of the window's start-up, written to the log once the
/// first frame is on screen: a slow start on a player's machine shows which step it spent its time in.
/// </summary>
public static class StartupTimeline
{
    private static readonly Stopwatch Clock = Stopwatch.StartNew();
    private static readonly List<(string Step, double Ms)> Steps = new();

    /// <summary>Milliseconds since <c>Main</c> began (the clock starts when this class is first touched there).</summary>
    public static double Now => Clock.Elapsed.TotalMilliseconds;

    public static void Start() => Clock.Restart();

    public static void Mark(string step)
    {
        lock (Steps) Steps.Add((step, Now));
    }

    /// <summary>"window 120, sprites 160, … ms after start": every step with the time it was reached.</summary>
    public static string Summary()
    {
        var text = new StringBuilder();
        lock (Steps)
        {
            foreach (var (step, ms) in Steps)
            {
                if (text.Length > 0) text.Append(", ");
                text.Append(step).Append(' ').Append(ms.ToString("0", System.Globalization.CultureInfo.InvariantCulture));
            }
        }
        return text.Append(" ms after start").ToString();
    }
}
