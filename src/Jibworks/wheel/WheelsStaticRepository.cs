/*
 * Finds a wheel template by comparing the requested type with the WheelType set on each prefab's
 * view, over the list in WheelTemplates.
 */
using Jibworks.Core.Repositories;
using Jibworks.Core.Types;
using Jibworks.Engine.Core;
using Jibworks.Wheel.Templates;

namespace Jibworks.Wheel;

/// <summary>The wheel templates by type.</summary>
public sealed class WheelsStaticRepository : ScriptableRepository<WheelType, Prefab<WheelView>>
{
    public WheelsStaticRepository() : base(WheelTemplates.All) { }

    public override bool IsEqual(WheelType type, Prefab<WheelView> checkElement) => checkElement.View.WheelType == type;
}
