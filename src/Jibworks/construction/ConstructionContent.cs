using Jibworks.Core.Scenes;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Ui;

namespace Jibworks.Construction;

/// <summary>A level: the stage, the crane built from the garage, its controls and the level's dialogs, under an open sky.</summary>
public sealed class ConstructionContent : ISceneContent
{
    public Color Background => Color.FromHex("#a9d3e0");

    public void Build(Scene scene, Canvas mainCanvas, Camera camera, List<Installer> installers) =>
        installers.AddRange(ConstructionSceneInstallers.Create());
}
