using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;

namespace Jibworks.Engine.Hosting.Automation;

/// <summary>
/// Turns "@NAME" into the screen pixel a player would aim at: the centre of an interface element's rectangle,
/// or the main camera's projection of a world object's position.
/// </summary>
internal static class ScriptPointResolver
{
    public static Vector2 Resolve(ScriptPoint point, Scene? scene)
    {
        if (point.ObjectName == null) return point.Pixels;
        string name = point.ObjectName;
        if (scene == null) throw new ScriptFailure($"@{name}: no scene is active");
        var obj = scene.FindObject(name)
            ?? throw new ScriptFailure($"@{name}: no active object of that name in scene '{scene.Name}'");
        foreach (var component in obj.Components)
        {
            if (component is IScreenRect element)
            {
                var r = element.ScreenRect;
                return new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
            }
        }
        var camera = Camera.Main
            ?? throw new ScriptFailure($"@{name}: is a world object, and there is no camera to see it through");
        return camera.WorldToScreen(obj.Transform.Position2);
    }
}
