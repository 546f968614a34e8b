using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Jibworks.Engine.Storage;

/// <summary>
/// The journal of a change that touches several records: every new record in one file, written (and forced to
/// disk) before any record is replaced, removed once they all are. A start that finds it finishes the change,
/// so money and build never disagree after a crash. The file is plain text a tester can read:
/// <code>
/// jibworks-journal 1
/// put Player 57
/// {"_money":37.5,…}
/// delete Settings
/// end 3f2a…(SHA-256 of everything above this line)
/// </code>
/// Each text is preceded by its length in bytes, so it may hold anything. A file whose last line or checksum
/// does not match was torn (or damaged) before any record was touched, and is ignored.
/// </summary>
public static class RecordJournal
{
    public const string FileName = "records.journal";

    private const string Header = "jibworks-journal 1\n";
    private const string EndMarker = "end ";

    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    /// <param name="records">Key and new text; a null text deletes the key.</param>
    public static byte[] Encode(IEnumerable<KeyValuePair<string, string?>> records)
    {
        var body = new MemoryStream();
        Append(body, Header);
        foreach (var (key, text) in records)
        {
            if (text == null)
            {
                Append(body, $"delete {key}\n");
                continue;
            }
            var bytes = Utf8NoBom.GetBytes(text);
            Append(body, $"put {key} {bytes.Length.ToString(CultureInfo.InvariantCulture)}\n");
            body.Write(bytes);
            Append(body, "\n");
        }
        var hash = Convert.ToHexStringLower(SHA256.HashData(body.GetBuffer().AsSpan(0, (int)body.Length)));
        Append(body, EndMarker + hash + "\n");
        return body.ToArray();
    }

    /// <summary>The records of a whole journal, or false with what is wrong with a torn or damaged one.</summary>
    public static bool TryDecode(byte[] bytes, [NotNullWhen(true)] out List<KeyValuePair<string, string?>>? records,
        [NotNullWhen(false)] out string? problem)
    {
        records = null;
        var found = new List<KeyValuePair<string, string?>>();
        int at = 0;
        if (!ReadLine(bytes, ref at, out var header) || header + "\n" != Header)
        {
            problem = "it does not start like a journal";
            return false;
        }
        while (true)
        {
            int lineStart = at;
            if (!ReadLine(bytes, ref at, out var line))
            {
                problem = "it ends before its last line";
                return false;
            }
            if (line.StartsWith(EndMarker, StringComparison.Ordinal))
            {
                var expected = Convert.ToHexStringLower(SHA256.HashData(bytes.AsSpan(0, lineStart)));
                if (line[EndMarker.Length..] != expected || at != bytes.Length)
                {
                    problem = "its checksum does not match";
                    return false;
                }
                records = found;
                problem = null;
                return true;
            }
            var words = line.Split(' ');
            if (words is ["delete", var deleted] && PreferenceKey.IsValid(deleted))
            {
                found.Add(new(deleted, null));
                continue;
            }
            if (words is ["put", var key, var lengthText] && PreferenceKey.IsValid(key)
                && int.TryParse(lengthText, NumberStyles.None, CultureInfo.InvariantCulture, out int length)
                && length <= bytes.Length - at - 1 && bytes[at + length] == (byte)'\n')
            {
                string text;
                try
                {
                    text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes, at, length);
                }
                catch (DecoderFallbackException)
                {
                    problem = $"the text of \"{key}\" is not valid UTF-8";
                    return false;
                }
                found.Add(new(key, text));
                at += length + 1;
                continue;
            }
            problem = "it holds a line it cannot read";
            return false;
        }
    }

    private static bool ReadLine(byte[] bytes, ref int at, out string line)
    {
        int end = Array.IndexOf(bytes, (byte)'\n', at);
        if (end < 0 || end - at > 256)
        {
            line = "";
            return false;
        }
        line = Encoding.ASCII.GetString(bytes, at, end - at);
        at = end + 1;
        return true;
    }

    private static void Append(MemoryStream stream, string ascii) => stream.Write(Encoding.ASCII.GetBytes(ascii));
}
