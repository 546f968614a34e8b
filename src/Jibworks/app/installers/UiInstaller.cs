using Jibworks.Engine.Composition;
using Jibworks.Engine.Ui;
using Jibworks.Ui;

namespace Jibworks.App.Installers;

/// <summary>The scene's main canvas, the pointer-over-interface observer, the Escape key, the tooltip and the panel registry for this scene.</summary>
public sealed class UiInstaller : Installer
{
    private readonly Canvas _mainCanvas;

    public UiInstaller(Canvas mainCanvas) => _mainCanvas = mainCanvas;

    public override void InstallBindings()
    {
        Container.BindInstance(_mainCanvas);
        Container.Bind<UiObserver>().AsSingle();
        Container.Bind<Ui.Escape.EscapeKeyView>().FromNewComponentOnNewObject("EscapeKeyView").AsSingle().NonLazy();
        Container.Bind<Ui.Tooltip.TooltipView>().FromMethod(c =>
            c.InstantiatePrefab(Ui.Tooltip.TooltipTemplate.Create(), _mainCanvas.Transform, active: true).GetComponent<Ui.Tooltip.TooltipView>()!)
            .AsSingle().NonLazy();
        var repository = Container.Parent!.Resolve<UiStaticRepository>();
        // The registry outlives scenes; each scene hands it its own composition and canvas.
        Container.Bind<UiStaticRepository>().FromMethod(c =>
        {
            repository.Construct(c, _mainCanvas);
            return repository;
        }).AsSingle().NonLazy();
    }
}
