using Jibworks.Engine.Core;

namespace Jibworks.Stage.Templates;

/// <summary>The stage templates in stage order. Until the stages are built, the proving ground is the only one.</summary>
public static class StageTemplates
{
    private static Prefab<StageView>[]? _all;

    public static Prefab<StageView>[] All => _all ??= new[] { ProvingGroundTemplate.Prefab };
}
