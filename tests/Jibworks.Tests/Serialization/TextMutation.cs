using System.Text;

namespace Jibworks.Tests.Serialization;

/// <summary>One edit of a record text, the kind of damage a bad disk, a crash or a hand edit can do.</summary>
public readonly record struct TextMutation(TextMutation.Kind What, int At, int Length, char Char)
{
    public enum Kind { Delete, Insert, Replace, Truncate, Duplicate }

    public string ApplyTo(string text)
    {
        if (text.Length == 0)
            return What == Kind.Insert ? Char.ToString() : text;
        int at = At % text.Length;
        int length = Math.Min(Length, text.Length - at);
        var sb = new StringBuilder(text);
        switch (What)
        {
            case Kind.Delete: sb.Remove(at, length); break;
            case Kind.Insert: sb.Insert(at, Char); break;
            case Kind.Replace: sb[at] = Char; break;
            case Kind.Truncate: sb.Length = at; break;
            case Kind.Duplicate: sb.Insert(at, text.Substring(at, length)); break;
        }
        return sb.ToString();
    }

    public override string ToString() => $"{What} at {At} len {Length} '{(char.IsControl(Char) ? $"\\u{(int)Char:x4}" : Char)}'";
}
