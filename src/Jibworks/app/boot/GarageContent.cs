using Jibworks.Core.Scenes;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Ui;
using Jibworks.Manufacture;

namespace Jibworks.App.Boot;

/// <summary>The garage: grid, parts, contacts, camera and the build store, on top of the common scene pieces.</summary>
public sealed class GarageContent : ISceneContent
{
    public Color Background => Color.FromHex("#3a4049");

    public void Build(Scene scene, Canvas mainCanvas, Camera camera, List<Installer> installers) =>
        installers.AddRange(ManufactureSceneInstallers.Create());
}
