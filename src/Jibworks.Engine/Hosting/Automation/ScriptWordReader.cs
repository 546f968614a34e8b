/*
 * Hands out the words of one script line from left to right, converted to what the parser asks
 * for. The reading methods all go through Next, which moves _next on by one word, so calls must
 * follow the order of the arguments. A missing or bad word throws ScriptLineException, and
 * ExpectEnd, called last, does the same for words left over.
 */
using System.Globalization;

namespace Jibworks.Engine.Hosting.Automation;

/// <summary>Walks the words of one line, with messages that say what was expected.</summary>
internal sealed class ScriptWordReader
{
    /// <summary>
    /// The first 60 is frames per second and must follow ScriptParser.FramesPerSecond; the product
    /// is 5,184,000.
    /// </summary>
    private const int MaxFrames = 60 * 60 * 60 * 24; // a day of play: anything longer is a typo
    private readonly List<string> _words;
    private int _next;

    public ScriptWordReader(List<string> words) => _words = words;

    public bool AtEnd => _next >= _words.Count;

    public string Next(string whenMissing) =>
        AtEnd ? throw new ScriptLineException(whenMissing) : _words[_next++];

    public void ExpectEnd(string command)
    {
        if (!AtEnd) throw new ScriptLineException($"{command}: unexpected '{_words[_next]}' after the arguments (quote names and paths that hold spaces)");
    }

    public double Number(string command, string what, bool allowNegative)
    {
        string word = Next($"{command} needs {what}");
        // TryParse can yield NaN or infinity, which the frame arithmetic could not use, hence
        // IsFinite.
        if (!double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) || !double.IsFinite(value))
            throw new ScriptLineException($"{command}: '{word}' is not {what}");
        if (value < 0 && !allowNegative)
            throw new ScriptLineException($"{command}: '{word}' is negative; expected {what}");
        // Keeps the cast to int in FramesFor within range. Callers that allow negatives read
        // notches or stick values, not durations, and skip it.
        if (!allowNegative && value * ScriptParser.FramesPerSecond > MaxFrames)
            throw new ScriptLineException($"{command}: '{word}' is longer than a day");
        return value;
    }

    public int Count(string command)
    {
        string word = Next($"{command} needs a number of frames");
        // NumberStyles.None takes digits only, so a sign fails and n is never negative; 0 is
        // accepted.
        if (!int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n > MaxFrames)
            throw new ScriptLineException($"{command}: '{word}' is not a whole number of frames (0 to {MaxFrames})");
        return n;
    }

    /// <summary>"X Y" in pixels, or "@NAME".</summary>
    public ScriptPoint Point(string command)
    {
        string first = Next($"{command} needs X Y or @NAME");
        if (first.StartsWith('@'))
        {
            if (first.Length == 1) throw new ScriptLineException($"{command}: '@' needs an object name");
            // The tokenizer has already removed quotes, so @"Play Button" arrives as one word.
            return ScriptPoint.Named(first[1..]);
        }
        float x = Coordinate(command, first);
        string second = Next($"{command} needs Y after X {first}");
        float y = Coordinate(command, second);
        return ScriptPoint.At(x, y);
    }

    private static float Coordinate(string command, string word)
    {
        if (float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v))
            return v;
        throw new ScriptLineException($"{command}: '{word}' is not a pixel coordinate (X Y, or @NAME)");
    }

    public string FilePath(string command)
    {
        string path = Next($"{command} needs a file name");
        try
        {
            // Relative to where the game was started, like every other path on its command line.
            return Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new ScriptLineException($"{command}: '{path}' is not a valid file name");
        }
    }
}
