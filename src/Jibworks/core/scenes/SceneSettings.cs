using Jibworks.Core.Types;

namespace Jibworks.Core.Scenes;

/// <summary>Which scene is being composed; bound first in every scene so installers can ask.</summary>
public sealed class SceneSettings
{
    public SceneSettings(SceneType sceneType) => SceneType = sceneType;

    public SceneType SceneType { get; }
}
