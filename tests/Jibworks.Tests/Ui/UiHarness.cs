/*
 * Sets up a runtime, scene and canvas for UI tests and turns pointer gestures into frames. The
 * pointer helpers write to Runtime.RawInput first and then call Tick, so the engine meets the new
 * state in the frame that follows; Tap and Drag are chains of Down, MoveTo and Up. The screen size
 * is global, so harnesses alive at the same time share it, and Dispose has to run to put it back.
 */
using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Input;
using Jibworks.Engine.Ui;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Ui;

/// <summary>A runtime with one empty scene holding a screen canvas, and pointer helpers that drive it frame by frame.</summary>
internal sealed class UiHarness : IDisposable
{
    public const float Frame = 1f / 60f;

    public UiHarness(int width = 1280, int height = 720)
    {
        // Set before the runtime and the canvas exist, so both start out with the requested size.
        Screen.Width = width;
        Screen.Height = height;
        Runtime = TestRuntime.Create();
        Runtime.Scenes.Register("T", _ => { });
        Scene = Runtime.Scenes.LoadNow("T");
        Canvas = Scene.Create("Canvas").AddComponent<Canvas>();
    }

    public GameRuntime Runtime { get; }

    public Scene Scene { get; }

    public Canvas Canvas { get; }

    public Transform Root => Canvas.Transform;

    /// <summary>An element with a rectangle; with <paramref name="image"/> it also gets a solid image that stops the pointer.</summary>
    public RectTransform Element(string name, Transform? parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 position, Vector2 sizeDelta, bool image = true)
    {
        var obj = Scene.Create(name, parent ?? Root);
        var rt = obj.AddComponent<RectTransform>();
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.Pivot = pivot;
        rt.AnchoredPosition = position;
        rt.SizeDelta = sizeDelta;
        if (image) obj.AddComponent<Image>();
        return rt;
    }

    /// <summary>A centred box of <paramref name="size"/> at <paramref name="position"/> from the parent's centre.</summary>
    public RectTransform Box(string name, Vector2 position, Vector2 size, Transform? parent = null, bool image = true) =>
        Element(name, parent, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), position, size, image);

    public void Tick(int frames = 1) => Runtime.Run(frames, Frame);

    public void Down(Vector2 p)
    {
        Runtime.RawInput.PointerPosition = p;
        Runtime.RawInput.PointerDown = true;
        Tick();
    }

    public void MoveTo(Vector2 p, int steps = 1)
    {
        var from = Runtime.RawInput.PointerPosition;
        for (int i = 1; i <= steps; i++)
        {
            // Counting from 1 to steps skips the start point and ends on p: 400 to 300 in 10 steps
            // gives 390, 380 and so on down to 300. With steps at 0, neither the pointer nor time
            // moves.
            Runtime.RawInput.PointerPosition = Vector2.Lerp(from, p, i / (float)steps);
            Tick();
        }
    }

    public void Up(Vector2 p)
    {
        Runtime.RawInput.PointerPosition = p;
        Runtime.RawInput.PointerDown = false;
        Tick();
    }

    public void Tap(Vector2 p)
    {
        Down(p);
        Up(p);
    }

    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        Down(from);
        MoveTo(to, steps);
        // Releases where the last step ended; with the default steps a drag takes 12 frames.
        Up(to);
    }

    public void Hover(Vector2 p)
    {
        Runtime.RawInput.PointerPosition = p;
        Tick();
    }

    public void Dispose()
    {
        Runtime.Shutdown();
        // Goes back to the default size, not to the values found at construction.
        Screen.Width = 1280;
        Screen.Height = 720;
    }
}
