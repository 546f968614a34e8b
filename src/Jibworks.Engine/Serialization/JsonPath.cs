using System.Text;

namespace Jibworks.Engine.Serialization;

/// <summary>
/// The field path being walked, kept as a stack so that the text is only built when a message
/// needs it (the happy path never pays for string concatenation).
/// </summary>
internal sealed class JsonPath
{
    public const string RootText = "(root)";

    private readonly List<object> _segments = new();

    public void Push(string fieldName) => _segments.Add(fieldName);

    public void Push(int index) => _segments.Add(index);

    public void Pop() => _segments.RemoveAt(_segments.Count - 1);

    public int Depth => _segments.Count;

    public JsonFieldsException Error(string reason) => new(ToString(), reason);

    public override string ToString()
    {
        if (_segments.Count == 0)
            return RootText;
        var sb = new StringBuilder();
        foreach (var segment in _segments)
        {
            if (segment is int index)
                sb.Append('[').Append(index).Append(']');
            else
            {
                if (sb.Length > 0)
                    sb.Append('.');
                sb.Append((string)segment);
            }
        }
        return sb.ToString();
    }
}
