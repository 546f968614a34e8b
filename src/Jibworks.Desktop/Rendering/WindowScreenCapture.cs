using System.Collections.Concurrent;
using Jibworks.Engine.Diagnostics;
using Jibworks.Engine.Rendering;
using StbImageWriteSharp;

namespace Jibworks.Desktop.Rendering;

/// <summary>
/// Screenshots of the window for the screenshot key. A picture without the interface is read from a world-only
/// drawing of the frame before the whole frame is drawn; one with the interface from the finished frame. The pixels
/// are read on the game's thread (a copy of the frame) and the PNG is written on a worker, so the game does not
/// stutter while a large picture is compressed; the caller hears back on the game's thread.
/// </summary>
internal sealed class WindowScreenCapture : IScreenCapture
{
    private readonly record struct Request(string Path, bool WithInterface, Action<string?> Done);

    private readonly List<Request> _pending = new();
    private readonly ConcurrentQueue<(Action<string?> Done, string? Error)> _finished = new();
    private int _writing;

    public void Capture(string path, bool withInterface, Action<string?> done) => _pending.Add(new Request(path, withInterface, done));

    /// <summary>A picture of this kind is waiting for the frame being drawn.</summary>
    public bool Wants(bool withInterface)
    {
        foreach (var r in _pending)
            if (r.WithInterface == withInterface) return true;
        return false;
    }

    /// <summary>The frame as it is drawn so far answers every waiting request of this kind.</summary>
    public void TakeFrom(FrameTarget frame, bool withInterface)
    {
        byte[]? pixels = null;
        int w = 0, h = 0;
        for (int i = _pending.Count - 1; i >= 0; i--)
        {
            var request = _pending[i];
            if (request.WithInterface != withInterface) continue;
            _pending.RemoveAt(i);
            try
            {
                pixels ??= frame.ReadPixels(out w, out h);
            }
            catch (Exception e) when (e is InvalidOperationException or ArgumentException)
            {
                _finished.Enqueue((request.Done, e.Message));
                continue;
            }
            if (pixels == null)
            {
                _finished.Enqueue((request.Done, "nothing has been drawn yet"));
                continue;
            }
            Log.Info($"Screenshot taken ({(withInterface ? "with the interface" : "the game alone")}): {request.Path}");
            Write(request, pixels, w, h);
        }
    }

    /// <summary>Tell the callers whose pictures are written (on the game's thread, once a frame).</summary>
    public void Deliver()
    {
        while (_finished.TryDequeue(out var item))
        {
            try
            {
                item.Done(item.Error);
            }
            catch (Exception e)
            {
                Log.Error($"Screenshot: the caller's answer failed: {e}");
            }
        }
    }

    /// <summary>Wait for pictures still being written (at exit), at most <paramref name="timeout"/>.</summary>
    public void Finish(TimeSpan timeout) => SpinWait.SpinUntil(() => Volatile.Read(ref _writing) == 0, timeout);

    private void Write(Request request, byte[] pixels, int width, int height)
    {
        Interlocked.Increment(ref _writing);
        Task.Run(() =>
        {
            string? error = null;
            try
            {
                // Blending leaves partial alpha behind; a screenshot is what the player sees, so it is opaque.
                for (int i = 3; i < pixels.Length; i += 4) pixels[i] = 255;
                var folder = Path.GetDirectoryName(Path.GetFullPath(request.Path));
                if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
                string temp = request.Path + ".part";
                using (var file = File.Create(temp))
                    new ImageWriter().WritePng(pixels, width, height, ColorComponents.RedGreenBlueAlpha, file);
                File.Move(temp, request.Path, overwrite: true);
                Log.Info($"Screenshot saved to {request.Path}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                error = e.Message;
                Log.Warning($"Screenshot {request.Path} not saved: {e.Message}");
            }
            finally
            {
                _finished.Enqueue((request.Done, error));
                Interlocked.Decrement(ref _writing);
            }
        });
    }
}
