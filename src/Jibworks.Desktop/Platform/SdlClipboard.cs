using System.Runtime.InteropServices;
using System.Text;
using Jibworks.Engine.Diagnostics;
using Jibworks.Engine.Platform;

namespace Jibworks.Desktop.Platform;

/// <summary>
/// The system clipboard through the SDL library that MonoGame's desktop backend ships and has already loaded.
/// Calls go to the functions looked up once; on a system where they cannot be found (or SDL refuses) the clipboard
/// reads as empty and copying reports failure, and the game carries on. Use only from the game's thread.
/// </summary>
internal sealed class SdlClipboard : IClipboard
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetClipboardTextFn();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetClipboardTextFn(byte[] utf8);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void FreeFn(IntPtr memory);

    private readonly GetClipboardTextFn _get;
    private readonly SetClipboardTextFn _set;
    private readonly FreeFn _free;

    private SdlClipboard(GetClipboardTextFn get, SetClipboardTextFn set, FreeFn free)
    {
        _get = get;
        _set = set;
        _free = free;
    }

    /// <summary>The SDL clipboard, or null (logged) when the library or its functions cannot be found.</summary>
    public static SdlClipboard? TryCreate()
    {
        var library = LoadSdl();
        if (library == IntPtr.Zero)
        {
            Log.Warning("Clipboard: the SDL library was not found; copy and paste stay inside the game");
            return null;
        }
        if (!NativeLibrary.TryGetExport(library, "SDL_GetClipboardText", out var get)
            || !NativeLibrary.TryGetExport(library, "SDL_SetClipboardText", out var set)
            || !NativeLibrary.TryGetExport(library, "SDL_free", out var free))
        {
            Log.Warning("Clipboard: SDL has no clipboard functions; copy and paste stay inside the game");
            return null;
        }
        return new SdlClipboard(
            Marshal.GetDelegateForFunctionPointer<GetClipboardTextFn>(get),
            Marshal.GetDelegateForFunctionPointer<SetClipboardTextFn>(set),
            Marshal.GetDelegateForFunctionPointer<FreeFn>(free));
    }

    public string? GetText()
    {
        try
        {
            var text = _get();
            if (text == IntPtr.Zero) return null;
            try
            {
                string? s = Marshal.PtrToStringUTF8(text);
                return string.IsNullOrEmpty(s) ? null : s;
            }
            finally
            {
                _free(text);
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning($"Clipboard: reading failed ({e.Message})");
            return null;
        }
    }

    public bool SetText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        try
        {
            // A NUL would end the C string early; the clipboard gets what comes before it.
            int nul = text.IndexOf('\0');
            if (nul >= 0) text = text[..nul];
            var bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
            Encoding.UTF8.GetBytes(text, bytes);
            return _set(bytes) == 0;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning($"Clipboard: writing failed ({e.Message})");
            return false;
        }
    }

    // MonoGame loads SDL from the output folder's runtimes; the same file gives the same, already loaded library.
    private static IntPtr LoadSdl()
    {
        string file = OperatingSystem.IsWindows() ? "SDL2.dll"
            : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib"
            : "libSDL2-2.0.so.0";
        string arch = RuntimeInformation.ProcessArchitecture.ToString().ToLowerInvariant();
        string os = OperatingSystem.IsWindows() ? "win" : OperatingSystem.IsMacOS() ? "osx" : "linux";
        var candidates = new[]
        {
            Path.Combine(AppContext.BaseDirectory, "runtimes", $"{os}-{arch}", "native", file),
            Path.Combine(AppContext.BaseDirectory, "runtimes", os, "native", file),
            Path.Combine(AppContext.BaseDirectory, file),
            file,
        };
        foreach (var path in candidates)
            if (NativeLibrary.TryLoad(path, out var handle)) return handle;
        return IntPtr.Zero;
    }
}
