using Jibworks.Engine.Core;
using Jibworks.Engine.Hosting;

namespace Jibworks.Engine.Composition;

/// <summary>
/// How one kind of unit is made: its template, its unit installer and where it goes. Shared by the plain,
/// keyed and pooled factories.
/// </summary>
internal sealed class UnitRecipe
{
    public UnitRecipe(Prefab prefab) => Prefab = prefab ?? throw new ArgumentNullException(nameof(prefab));

    public Prefab Prefab { get; }

    public Type? InstallerType { get; set; }

    public Transform? Parent { get; set; }

    /// <summary>
    /// Build the template detached, compose it in a sub-container of <paramref name="owner"/> and only then
    /// place it under <paramref name="parent"/> (or the scene root), so every behaviour has been injected
    /// before its Awake. An inactive unit (a pool's spare) stays asleep until it is activated.
    /// </summary>
    public TView Build<TView>(DiContainer owner, object?[] args, Type? installerType, Transform? parent, bool active, out DiContainer unit)
        where TView : Component
    {
        var root = Prefab.BuildDetached();
        unit = owner.CreateSubContainer(root.Name);
        try
        {
            unit.UnitRoot = root;
            unit.UnitArgs = NonNull(args);
            unit.BindInstance(root);
            unit.BindInstance(root.Transform);
            foreach (var arg in unit.UnitArgs) unit.BindInstanceOfRuntimeType(arg);

            if (installerType != null) unit.Install((Installer)unit.Instantiate(installerType, args));

            var view = root.GetComponent<TView>() ?? throw new CompositionException(
                $"Template '{Prefab.Name}' has no {TypeNames.Of(typeof(TView))} on its root");
            // The root view is always injected, also when the unit installer did not bind it itself.
            if (!unit.BindsComponent(root, view)) unit.Bind<TView>().FromComponentOn(root);
            unit.Complete();

            root.AddComponent(new UnitLifetime(unit));
            if (!active) root.SetActive(false);
            Place(owner, root, parent);
            return view;
        }
        catch (CompositionException e)
        {
            e.AddContext($"while composing unit '{root.Name}' from template '{Prefab.Name}'{(installerType != null ? $" with {installerType.Name}" : "")}");
            Abandon(root, unit);
            throw;
        }
        catch
        {
            Abandon(root, unit);
            throw;
        }
    }

    private void Place(DiContainer owner, SceneObject root, Transform? parent)
    {
        if (parent != null)
        {
            // Joins the parent's tree: alive now if that tree is in a scene, later if it is itself still detached.
            root.Transform.SetParent(parent, false);
            return;
        }
        var scene = owner.Scene ?? GameRuntime.Current?.ActiveScene ?? throw new CompositionException(
            $"No scene to place unit '{root.Name}' in: '{owner.Path}' has none and no parent was given");
        scene.Add(root);
    }

    private static void Abandon(SceneObject root, DiContainer unit)
    {
        unit.Dispose();
        SceneObject.Destroy(root);
    }

    private static IReadOnlyList<object> NonNull(object?[] args)
    {
        if (args.Length == 0) return Array.Empty<object>();
        int n = 0;
        foreach (var a in args) if (a != null) n++;
        if (n == args.Length) return args!;
        var kept = new object[n];
        n = 0;
        foreach (var a in args) if (a != null) kept[n++] = a;
        return kept;
    }
}
