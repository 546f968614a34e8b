/*
 * Turns each switch definition of the map into a live switch object. The stage installer registers
 * a factory over the switch prefab together with the builder; Build then gathers the ground pieces
 * that point at a definition and passes both to the factory as Settings, and the unit installer
 * composes the created object. The views of those pieces must already be in the build context when
 * Build runs.
 */
using Jibworks.Cameras;
using Jibworks.Core.Mvc;
using Jibworks.Engine.Composition;
using Jibworks.Stage.Loading;

namespace Jibworks.Ground;

/// <summary>One ground switch's composition: its controller, its view, the trigger where the crane stands and the tap on its lever.</summary>
public sealed class GroundSwitchInstaller : UnitInstaller
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<GroundSwitchController>().AsSingle();
        Container.Bind<GroundSwitchView>().FromComponentOn(Root);
        Container.Bind<TriggerView>().FromNewComponentOn(Root).NonLazy();
        Container.Bind<MouseUpView>().FromNewComponentOn(Child("Lever")).NonLazy();
    }
}

/// <summary>A stage's ground switches: their factory and their builder (after the ground, whose pieces they switch).</summary>
public sealed class GroundSwitchesInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindFactory<GroundSwitchView.Settings, GroundSwitchView>(GroundSwitchTemplate.Prefab).WithInstaller<GroundSwitchInstaller>();
        Container.Bind<IStageObjectBuilder>().To<GroundSwitchBuilder>().AsSingle();
    }
}

public sealed class GroundSwitchBuilder : IStageObjectBuilder
{
    private readonly UnitFactory<GroundSwitchView.Settings, GroundSwitchView> _factory;

    public GroundSwitchBuilder(UnitFactory<GroundSwitchView.Settings, GroundSwitchView> factory) => _factory = factory;

    public void Build(StageBuildContext context)
    {
        var group = context.Group("Switches");
        foreach (var def in context.Map.Switches)
        {
            var grounds = new List<GroundSwitchView.GroundSwitchData>();
            foreach (var piece in context.Map.Ground)
            {
                // Matched by instance, not by value: a piece joins this switch only if it holds
                // the very same definition object, so two definitions with equal contents keep
                // their pieces apart.
                if (!ReferenceEquals(piece.Switch, def)) continue;
                var view = context.Get<GroundView>(piece) ?? throw new InvalidOperationException($"{piece.Source} was not built before its switch");
                // Every piece on the default side is marked default, so there can be several; a
                // definition no piece points at still gets a switch, with an empty array.
                grounds.Add(new GroundSwitchView.GroundSwitchData(piece.Side, view, piece.Triggerable, piece.Side == def.DefaultSide));
            }
            context.Add(def, _factory.CreateUnder(group, new GroundSwitchView.Settings(def, grounds.ToArray())));
        }
    }
}
