using Jibworks.Engine.Core;

namespace Jibworks.Fx.Templates;

/// <summary>Every authored effect template, as the effect registry holds them.</summary>
public static class FxTemplates
{
    public static Prefab[] All() => new Prefab[] { WeldFxTemplate.Create() };
}
