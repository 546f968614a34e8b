/*
 * Turns script text into an InputScript, or into one exception that reports its bad lines.
 * ParseFile reads the text and passes it to Parse, which gives each line to ParseLine; that picks
 * a helper by the first word, and the helper takes its arguments in order from the line's
 * ScriptWordReader. A mistake is thrown as ScriptLineException and caught per line, so the lines
 * after it are still checked. Durations become whole frame counts here, before anything is played.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Jibworks.Engine.Input;
using Jibworks.Engine.Platform;

namespace Jibworks.Engine.Hosting.Automation;

/// <summary>
/// Reads a whole input script before the game starts, so a typo near the end fails in a second with its
/// line number instead of after minutes of play. See <see cref="ScriptRunner"/> for what the commands do.
/// </summary>
public static class ScriptParser
{
    /// <summary>Frames per second of script time: every frame under a script lasts exactly 1/60 s.</summary>
    public const int FramesPerSecond = 60;

    /// <summary>The most bad lines a report lists; the rest are counted.</summary>
    public const int MaxReportedErrors = 20;

    /// <exception cref="ScriptSyntaxException">the file cannot be read, or has bad lines.</exception>
    public static InputScript ParseFile(string path)
    {
        string text;
        try
        {
            // Only a regular file of a bounded size: a pipe or a device would hang or never end.
            text = new UTF8Encoding(false).GetString(BoundedFile.ReadAllBytes(path, BoundedFile.MaxBytes));
        }
        catch (FileRefusedException e)
        {
            // A refused or unreadable file gives the same exception as bad lines, holding one
            // message without a line number, so a caller has one type to catch for both.
            throw new ScriptSyntaxException(new[] { $"{path}: refused the script: {e.Reason}" });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ScriptSyntaxException(new[] { $"{path}: cannot read the script: {e.Message}" });
        }
        return Parse(text, path);
    }

    /// <summary>Parse script text; <paramref name="fileName"/> is only used in messages.</summary>
    /// <exception cref="ScriptSyntaxException">one or more lines are bad; every one is listed.</exception>
    public static InputScript Parse(string text, string fileName)
    {
        var commands = new List<ScriptCommand>();
        var errors = new List<string>();
        // Counts past the report limit too, while errors stops growing at MaxReportedErrors.
        int bad = 0;
        // Split keeps empty entries, so i + 1 stays the line number in the file. A newline at the
        // very end only adds one more blank line.
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            try
            {
                // A line that ends in CR LF still carries its '\r' after the split at '\n'.
                var command = ParseLine(lines[i].TrimEnd('\r'), i + 1);
                if (command != null) commands.Add(command);
            }
            catch (ScriptLineException e)
            {
                // The first ones say what is wrong; a file that is not a script at all needs no thousand lines to say so.
                if (++bad <= MaxReportedErrors) errors.Add($"{fileName}:{i + 1}: {e.Message}");
            }
        }
        // With 25 bad lines the report holds 20 messages and then "5 more bad lines (25 in all)".
        if (bad > MaxReportedErrors)
            errors.Add($"{fileName}: {bad - MaxReportedErrors} more bad lines ({bad} in all)");
        // One error is enough to drop the commands that did parse, so a script is never played in
        // part.
        if (errors.Count > 0) throw new ScriptSyntaxException(errors);
        // A file of blank and comment lines gets here with an empty command list, which is not an
        // error.
        return new InputScript(fileName, commands);
    }

    /// <summary>One line; null for a blank or comment line.</summary>
    internal static ScriptCommand? ParseLine(string line, int lineNumber)
    {
        // Split throws for a quote left open, so that mistake is reported before the command name
        // is looked at.
        var words = new ScriptWordReader(ScriptTokenizer.Split(line));
        if (words.AtEnd) return null;
        string name = words.Next("a command");
        // Names must match exactly: "Wait" is an unknown command.
        var command = name switch
        {
            "wait" => Wait(words, lineNumber),
            "frames" => new ScriptCommand { Kind = ScriptCommandKind.Frames, Line = lineNumber, Frames = words.Count("frames") },
            "pointer" => Pointer(words, lineNumber),
            "tap" => new ScriptCommand { Kind = ScriptCommandKind.Tap, Line = lineNumber, Points = new[] { words.Point("tap") } },
            "drag" => Drag(words, lineNumber),
            "wheel" => new ScriptCommand { Kind = ScriptCommandKind.Wheel, Line = lineNumber, WheelDelta = (float)words.Number("wheel", "a number of notches", allowNegative: true) },
            "key" => KeyCommand(words, lineNumber),
            "pad" => PadCommand(words, lineNumber),
            "text" => TextCommand(words, lineNumber),
            "screenshot" => new ScriptCommand { Kind = ScriptCommandKind.Screenshot, Line = lineNumber, Text = words.FilePath("screenshot") },
            "dump" => new ScriptCommand { Kind = ScriptCommandKind.Dump, Line = lineNumber, Text = words.FilePath("dump") },
            "expect-scene" => new ScriptCommand { Kind = ScriptCommandKind.ExpectScene, Line = lineNumber, Text = words.Next("expect-scene needs a scene name") },
            _ => throw new ScriptLineException(
                $"unknown command '{name}' (known: wait, frames, pointer, tap, drag, wheel, key, pad, text, screenshot, dump, expect-scene)"),
        };
        // Checked once for all commands, after the chosen one has taken its words: "tap 10 20 30"
        // fails on the left-over 30.
        words.ExpectEnd(name);
        return command;
    }

    private static ScriptCommand Wait(ScriptWordReader words, int line)
    {
        double seconds = words.Number("wait", "a number of seconds", allowNegative: false);
        // Frames is what the runner plays: wait 0.025 is 1.5 frames and becomes 2, and wait 0
        // still takes 1.
        return new ScriptCommand { Kind = ScriptCommandKind.Wait, Line = line, Seconds = seconds, Frames = FramesFor(seconds) };
    }

    private static ScriptCommand Drag(ScriptWordReader words, int line)
    {
        var from = words.Point("drag");
        var to = words.Point("drag");
        double seconds = words.Number("drag", "a duration in seconds after the two points", allowNegative: false);
        // Frames covers only the moving part; the runner adds one frame for the press and one for
        // the release, so 0.5 s plays as 30 + 2 = 32 frames.
        return new ScriptCommand
        {
            Kind = ScriptCommandKind.Drag, Line = line, Points = new[] { from, to }, Seconds = seconds, Frames = FramesFor(seconds),
        };
    }

    private static ScriptCommand Pointer(ScriptWordReader words, int line)
    {
        string action = words.Next("pointer needs down, move or up");
        var kind = action switch
        {
            "down" => ScriptCommandKind.PointerDown,
            "move" => ScriptCommandKind.PointerMove,
            "up" => ScriptCommandKind.PointerUp,
            _ => throw new ScriptLineException($"pointer: expected down, move or up, not '{action}'"),
        };
        // "up" needs a position as well, because the runner moves the pointer there before it
        // releases.
        return new ScriptCommand { Kind = kind, Line = line, Points = new[] { words.Point("pointer " + action) } };
    }

    private static ScriptCommand KeyCommand(ScriptWordReader words, int line)
    {
        string action = words.Next("key needs down, up or press");
        var kind = action switch
        {
            "down" => ScriptCommandKind.KeyDown,
            "up" => ScriptCommandKind.KeyUp,
            "press" => ScriptCommandKind.KeyPress,
            _ => throw new ScriptLineException($"key: expected down, up or press, not '{action}'"),
        };
        string name = words.Next($"key {action} needs a key name");
        if (!KeyNames.TryParse(name, out Key key))
            throw new ScriptLineException($"key {action}: unknown key '{name}' (desktop key names, such as Left, R, Space, D1, F5, LeftShift)");
        return new ScriptCommand { Kind = kind, Line = line, Key = key };
    }

    private static ScriptCommand PadCommand(ScriptWordReader words, int line)
    {
        string action = words.Next("pad needs down, up, press, stick, connect or disconnect");
        // Connect, disconnect and stick name no button and return from here; the other words,
        // unknown ones included, go on to the second switch.
        switch (action)
        {
            case "connect":
                return new ScriptCommand { Kind = ScriptCommandKind.PadConnect, Line = line };
            case "disconnect":
                return new ScriptCommand { Kind = ScriptCommandKind.PadDisconnect, Line = line };
            case "stick":
                string side = words.Next("pad stick needs left or right");
                if (side is not ("left" or "right"))
                    throw new ScriptLineException($"pad stick: expected left or right, not '{side}'");
                float x = StickValue(words, side, "X");
                float y = StickValue(words, side, "Y");
                // Only left or right gets this far, so RightStick being false means the left
                // stick.
                return new ScriptCommand
                {
                    Kind = ScriptCommandKind.PadStick, Line = line, RightStick = side == "right", Stick = new Vector2(x, y),
                };
        }
        var kind = action switch
        {
            "down" => ScriptCommandKind.PadDown,
            "up" => ScriptCommandKind.PadUp,
            "press" => ScriptCommandKind.PadPress,
            _ => throw new ScriptLineException($"pad: expected down, up, press, stick, connect or disconnect, not '{action}'"),
        };
        string name = words.Next($"pad {action} needs a button name");
        if (!PadButtonNames.TryParse(name, out var button))
            throw new ScriptLineException($"pad {action}: unknown button '{name}' (known: {PadButtonNames.Known})");
        return new ScriptCommand { Kind = kind, Line = line, Button = button };
    }

    private static float StickValue(ScriptWordReader words, string side, string axis)
    {
        double v = words.Number($"pad stick {side}", $"{axis}, a number from -1 to 1", allowNegative: true);
        // Both ends are allowed. The check is made on the double, before the cast: 1.00000001 is
        // refused although it would round to 1 as a float. NaN would pass this test, but Number
        // has already turned it away.
        if (v is < -1 or > 1) throw new ScriptLineException($"pad stick {side}: {axis} {v.ToString(CultureInfo.InvariantCulture)} is outside -1 to 1");
        return (float)v;
    }

    private static ScriptCommand TextCommand(ScriptWordReader words, int line)
    {
        string text = words.Next("text needs the text to type (quote it when it holds spaces)");
        // A quoted empty word counts as a word, so Next returns it and it has to be refused here.
        if (text.Length == 0) throw new ScriptLineException("text: nothing to type");
        // Quotes can carry a tab into the word, so the characters are checked one by one.
        foreach (char ch in text)
            if (char.IsControl(ch)) throw new ScriptLineException("text: control characters are keys, not text (use key press)");
        // Frames is the length divided by the per-frame limit, rounded up: at 128 characters a
        // frame, 128 give 1 and 129 give 256 / 128 = 2. The runner cuts the text by the same
        // limit, so the two must stay in step.
        return new ScriptCommand
        {
            Kind = ScriptCommandKind.Text, Line = line, Text = text,
            Frames = (text.Length + RawInput.MaxTypedPerFrame - 1) / RawInput.MaxTypedPerFrame,
        };
    }

    /// <summary>Whole frames for a duration: rounded to the nearest frame, never less than one.</summary>
    internal static int FramesFor(double seconds) =>
        (int)Math.Max(1, Math.Round(seconds * FramesPerSecond, MidpointRounding.AwayFromZero));
}
