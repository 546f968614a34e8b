using Jibworks.Core.Mvc;
using Jibworks.Engine.Composition;
using Jibworks.Player;

namespace Jibworks.Checkpoint;

/// <summary>One checkpoint's composition: its model, controller, flag view and the trigger that the crane meets.</summary>
public sealed class CheckpointInstaller : UnitInstaller
{
    public override void InstallBindings()
    {
        Container.Bind<CheckpointModel>().AsSingle();
        Container.BindInterfacesAndSelfTo<CheckpointController>().AsSingle().NonLazy();
        Container.Bind<CheckpointView>().FromComponentOn(Root).NonLazy();
        Container.Bind<TriggerView>().FromNewComponentOn(Root).NonLazy();
    }
}
