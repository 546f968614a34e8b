using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Ui;

namespace Jibworks.Core.Scenes;

/// <summary>
/// What one scene adds on top of what every scene has (camera, main canvas, player, errors, sound): its authored
/// objects and its installers, in order.
/// </summary>
public interface ISceneContent
{
    /// <summary>Colour behind the world of this scene.</summary>
    Color Background { get; }

    void Build(Scene scene, Canvas mainCanvas, Camera camera, List<Installer> installers);
}
