using Jibworks.Core.Config;
using Jibworks.Engine.Core;
using Jibworks.Engine.Particles;
using Jibworks.Engine.Rendering;

namespace Jibworks.Fx.Templates;

/// <summary>Shared recipe steps of effect templates: their sprites and the layer they draw in.</summary>
internal static class FxLayers
{
    /// <summary>Effects draw over the crane and its ropes.</summary>
    public const string SortingLayer = GameSortingLayers.Effects;

    /// <summary>A particle system drawing <paramref name="spriteName"/> on <paramref name="obj"/>, light added to the picture beneath.</summary>
    public static ParticleSystem AddSystem(SceneObject obj, string spriteName, int sortingOrder, bool additive = true) =>
        obj.AddComponent(new ParticleSystem
        {
            Sprite = SpriteRegistry.Shared.Get(spriteName),
            Additive = additive,
            SortingLayerName = SortingLayer,
            SortingOrder = sortingOrder,
        });

    /// <summary>A child object carrying one more system of the same effect.</summary>
    public static ParticleSystem AddChildSystem(SceneObject parent, string name, string spriteName, int sortingOrder, bool additive = true)
    {
        var child = new SceneObject(name, parent.Transform);
        return AddSystem(child, spriteName, sortingOrder, additive);
    }
}
