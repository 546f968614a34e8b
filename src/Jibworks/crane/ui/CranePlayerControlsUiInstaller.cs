using Jibworks.Engine.Composition;
using Jibworks.Engine.Ui;
using Jibworks.Ui;

namespace Jibworks.Crane.Ui;

/// <summary>The controls panel of a level's crane, made from its template on the main canvas under every dialog.</summary>
public static class CranePlayerControlsUiInstaller
{
    public static void Install(DiContainer container)
    {
        container.Bind<CranePlayerControlsUi>().FromMethod(c =>
        {
            var canvas = c.TryResolve<Canvas>();
            var root = c.InstantiatePrefab(CranePlayerControlsUiTemplate.Prefab, canvas?.Transform, true);
            root.Transform.SetAsFirstSibling();
            return root.GetComponent<CranePlayerControlsUi>()!;
        }).AsSingle().NonLazy();
    }
}
