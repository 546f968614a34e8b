using System.Runtime.InteropServices;

namespace Jibworks.Engine.Platform;

/// <summary>
/// Tells a regular file from a named pipe or a device without opening it: opening a pipe blocks until someone
/// writes to it, and a device such as /dev/zero never ends. .NET reports both as ordinary files, so on Unix the
/// file type comes from stat(2) through the runtime's own native shim.
/// </summary>
public static class FileKinds
{
    // The type bits of st_mode; the shim passes them on unchanged (they are POSIX values).
    private const int TypeMask = 0xF000;
    private const int RegularFile = 0x8000;
    private const int Directory = 0x4000;

    private static bool _statUnavailable;

    public static FileKind Of(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!OperatingSystem.IsWindows() && !_statUnavailable && TryStat(path, out var kind))
            return kind;
        return Managed(path);
    }

    private static bool TryStat(string path, out FileKind kind)
    {
        kind = FileKind.Missing;
        // The shim's FileStatus starts with two 32-bit fields, Flags and Mode; the buffer is larger than the
        // whole structure so that a longer one in a later runtime still fits.
        var status = new byte[512];
        try
        {
            if (SystemNativeStat(path, status) != 0)
            {
                // Missing, or a folder on the way that may not be searched: either way nothing to read.
                kind = System.IO.Directory.Exists(path) ? FileKind.Folder : File.Exists(path) ? FileKind.Other : FileKind.Missing;
                return true;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or MarshalDirectiveException)
        {
            _statUnavailable = true;
            return false;
        }
        int type = BitConverter.ToInt32(status, 4) & TypeMask;
        kind = type switch
        {
            RegularFile => FileKind.File,
            Directory => FileKind.Folder,
            _ => FileKind.Other,
        };
        return true;
    }

    private static FileKind Managed(string path)
    {
        if (System.IO.Directory.Exists(path)) return FileKind.Folder;
        if (!File.Exists(path)) return FileKind.Missing;
        if (OperatingSystem.IsWindows())
        {
            // "\\.\pipe\x", "\\.\COM1", "NUL": device and pipe namespaces, not files.
            var full = Path.GetFullPath(path);
            if (full.StartsWith(@"\\.\", StringComparison.Ordinal) || full.StartsWith(@"\\?\pipe", StringComparison.OrdinalIgnoreCase))
                return FileKind.Other;
            try
            {
                if ((File.GetAttributes(path) & FileAttributes.Device) != 0) return FileKind.Other;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return FileKind.Other;
            }
        }
        return FileKind.File;
    }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat", SetLastError = true)]
    private static extern int SystemNativeStat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] status);
}
