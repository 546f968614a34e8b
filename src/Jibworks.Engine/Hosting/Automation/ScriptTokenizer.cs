using System.Text;

namespace Jibworks.Engine.Hosting.Automation;

/// <summary>
/// Splits a script line into words. Words are separated by spaces or tabs; double quotes group a word that holds
/// spaces or '#' (object names, file paths: <c>tap @"Play Button"</c>); a '#' outside quotes starts a comment.
/// There are no escapes, so Windows paths need no doubling.
/// </summary>
internal static class ScriptTokenizer
{
    public static List<string> Split(string line)
    {
        var words = new List<string>();
        var word = new StringBuilder();
        bool inWord = false, quoted = false;
        foreach (char ch in line)
        {
            if (quoted)
            {
                if (ch == '"') quoted = false;
                else word.Append(ch);
                continue;
            }
            if (ch == '#') break;
            if (ch == '"')
            {
                quoted = inWord = true;
                continue;
            }
            if (char.IsWhiteSpace(ch))
            {
                if (inWord) words.Add(word.ToString());
                word.Clear();
                inWord = false;
                continue;
            }
            word.Append(ch);
            inWord = true;
        }
        if (quoted) throw new ScriptLineException("a quote is not closed");
        if (inWord) words.Add(word.ToString());
        return words;
    }

    /// <summary>Quote a word when it would not read back as one word.</summary>
    public static string Quote(string word)
    {
        bool plain = word.Length > 0;
        foreach (char ch in word)
            if (char.IsWhiteSpace(ch) || ch is '#' or '"') plain = false;
        return plain ? word : "\"" + word + "\"";
    }
}
