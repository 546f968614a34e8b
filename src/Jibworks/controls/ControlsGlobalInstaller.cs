using Jibworks.Engine.Composition;
using Jibworks.Engine.Storage;

namespace Jibworks.Controls;

/// <summary>The player's keys (read from "Controls") and the action map that reads them, for the whole run.</summary>
public sealed class ControlsGlobalInstaller : Installer
{
    public override void InstallBindings()
    {
        var controls = ControlsModel.Read(PreferenceStore.HasCurrent ? PreferenceStore.Current : null);
        Container.BindInstance(controls);
        // Eager: the engine's axes take the player's keys at start, before anything asks for the map.
        Container.BindInterfacesAndSelfTo<ActionMap>().AsSingle().NonLazy();
    }
}
