using Jibworks.Engine.Storage;

namespace Jibworks.Tests.Storage;

/// <summary>
/// The real disk, with every change it makes (write, rename, delete, new folder) recorded and, when
/// <see cref="Refuse"/> says so, refused with the exception a read-only or full disk would throw, or cut off
/// for good as if the game had been killed (<see cref="CrashAfter"/>). Reads always go through.
/// </summary>
internal sealed class ScriptedDisk : RecordDisk
{
    private int _crashAfter = -1;
    private bool _crashed;

    public List<string> Changes { get; } = new();

    /// <summary>Asked before each change with its kind and path; an exception returned is thrown instead of the change.</summary>
    public Func<string, string, Exception?>? Refuse { get; set; }

    public static IOException ReadOnly(string path) => new($"Read-only file system : '{path}'", 30);

    public static IOException Full(string path) => new($"No space left on device : '{path}'", 28);

    /// <summary>The next <paramref name="changes"/> changes go through; then the writer stops, and nothing more reaches the disk.</summary>
    public void CrashAfter(int changes)
    {
        _crashAfter = changes;
        _crashed = false;
    }

    /// <summary>Once <paramref name="change"/> (as recorded, "move Player.json") has gone through, the writer stops.</summary>
    public void CrashAfterChange(string change) => _crashAfterChange = change;

    private string? _crashAfterChange;

    public bool Crashed => _crashed;

    public override void CreateFolder(string path)
    {
        if (!Directory.Exists(path)) Check("create", path);
        base.CreateFolder(path);
    }

    /// <summary>A disk that says it wrote a file but kept only the first half of it (when this says so for the path).</summary>
    public Func<string, bool>? KeepsHalf { get; set; }

    public override void WriteDurably(string path, byte[] bytes)
    {
        Check("write", path);
        base.WriteDurably(path, KeepsHalf?.Invoke(path) == true ? bytes[..(bytes.Length / 2)] : bytes);
    }

    public override void Write(string path, byte[] bytes)
    {
        Check("write", path);
        base.Write(path, KeepsHalf?.Invoke(path) == true ? bytes[..(bytes.Length / 2)] : bytes);
    }

    public override void Move(string from, string to, bool overwrite)
    {
        Check("move", to);
        base.Move(from, to, overwrite);
    }

    public override void Delete(string path)
    {
        Check("delete", path);
        base.Delete(path);
    }

    private void Check(string change, string path)
    {
        if (_crashed || _crashAfter == 0)
        {
            _crashed = true;
            throw new SimulatedCrash();
        }
        if (_crashAfter > 0) _crashAfter--;
        if (Refuse?.Invoke(change, path) is { } refused) throw refused;
        string made = $"{change} {Path.GetFileName(path)}";
        Changes.Add(made);
        if (made == _crashAfterChange) _crashAfter = 0;
    }
}
