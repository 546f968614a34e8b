using BenchmarkDotNet.Attributes;
using Jibworks.Core.Mvc;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Engine.Hosting;

namespace Jibworks.Bench.Composition;

/// <summary>
/// Creating one small unit from its template, as a crane part or cargo item is made during play: 3 models,
/// 2 controllers and 2 views (the root view and one on a child), each controller handed the unit's arrays.
/// The template alone is measured too, so the composition's share of time and allocations can be read off.
/// Each call makes a batch of units under one holder and then destroys it with one frame, so the scene does not
/// grow during the run; the figures are per unit and include that tear-down (for the unit: its disposal).
/// </summary>
[MemoryDiagnoser]
public class UnitCreationBenchmark
{
    private GameRuntime _runtime = null!;
    private Scene _scene = null!;
    private Prefab _prefab = null!;
    private const int Batch = 64;

    private UnitFactory<PartSettings, PartView> _factory = null!;

    public sealed record PartSettings(int Cell);

    public sealed class PositionModel : IModel
    {
        public PositionModel(PartSettings settings) => Cell = settings.Cell;

        public int Cell { get; }
    }

    public sealed class SizeModel : IModel { }

    public sealed class HighlightModel : IModel { }

    public sealed class PartController : AController, IDisposable
    {
        public PartController(PositionModel position) { }

        public void Dispose() { }
    }

    public sealed class DragController : AController { }

    public sealed class PartView : AView<PartController> { }

    public sealed class HighlightView : AView<DragController> { }

    private sealed class PartInstaller : UnitInstaller
    {
        public override void InstallBindings()
        {
            Container.Bind<PositionModel>();
            Container.Bind<SizeModel>();
            Container.Bind<HighlightModel>();
            Container.BindInterfacesAndSelfTo<PartController>().NonLazy();
            Container.BindInterfacesAndSelfTo<DragController>().NonLazy();
            Container.Bind<PartView>().FromComponentOn(Root);
            Container.Bind<HighlightView>().FromComponentOn(Child("Highlight"));
        }
    }

    private sealed class SceneInstaller(Prefab prefab) : Installer
    {
        public override void InstallBindings() =>
            Container.BindFactory<PartSettings, PartView>(prefab).WithInstaller<PartInstaller>();
    }

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new GameRuntime();
        _prefab = new Prefab("Part", () =>
        {
            var root = new SceneObject("Part");
            root.AddComponent(new PartView());
            new SceneObject("Highlight", root.Transform).AddComponent(new HighlightView());
            return root;
        });
        DiContainer? container = null;
        _runtime.Scenes.Register("Bench", scene => container = SceneComposition.Compose(scene, new DiContainer(), new SceneInstaller(_prefab)));
        _scene = _runtime.Scenes.LoadNow("Bench");
        _factory = container!.Resolve<UnitFactory<PartSettings, PartView>>();
        // First unit outside the measurement: injection plans are compiled here, once per type.
        _factory.Create(new PartSettings(0));
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Shutdown();

    [Benchmark(Baseline = true, OperationsPerInvoke = Batch)]
    public void TemplateOnly()
    {
        var holder = _scene.Create("Units");
        for (int i = 0; i < Batch; i++) _scene.Add(_prefab.BuildDetached(), holder.Transform);
        DropAll(holder);
    }

    [Benchmark(OperationsPerInvoke = Batch)]
    public void UnitFromFactory()
    {
        var holder = _scene.Create("Units");
        for (int i = 0; i < Batch; i++) _factory.CreateUnder(holder.Transform, new PartSettings(i));
        DropAll(holder);
    }

    private void DropAll(SceneObject holder)
    {
        SceneObject.Destroy(holder);
        _runtime.Tick(0.02f);
    }
}
