using Jibworks.Cameras;
using Jibworks.Engine.Composition;
using Jibworks.Stage.Loading;
using Jibworks.Stage.Maps;

namespace Jibworks.Sign;

/// <summary>One sign's composition: its controller, the sign itself (its trigger view) and the tap on its board.</summary>
public sealed class MsgSignInstaller : UnitInstaller
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<MsgSignController>().AsSingle();
        Container.Bind<MsgSignView>().FromComponentOn(Root).NonLazy();
        Container.Bind<MouseUpView>().FromNewComponentOn(Child("Board")).NonLazy();
    }
}

/// <summary>A stage's message signs and garage signs: a factory for each and their builder.</summary>
public sealed class SignsInstaller : Installer
{
    public override void InstallBindings()
    {
        var signs = Container.BindKeyedFactory<bool, SignDef, MsgSignView>().WithInstaller<MsgSignInstaller>();
        signs.Add(false, SignTemplates.Msg);
        signs.Add(true, SignTemplates.Garage);
        Container.Bind<IStageObjectBuilder>().To<SignBuilder>().AsSingle();
    }
}

public sealed class SignBuilder : IStageObjectBuilder
{
    private readonly KeyedFactory<bool, SignDef, MsgSignView> _factory;

    public SignBuilder(KeyedFactory<bool, SignDef, MsgSignView> factory) => _factory = factory;

    public void Build(StageBuildContext context)
    {
        var group = context.Group("Signs");
        foreach (var def in context.Map.Signs) context.Add(def, _factory.CreateUnder(def.IsGarageSign, group, def)!);
    }
}
