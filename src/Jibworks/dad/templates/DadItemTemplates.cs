/*
 * Turns each row of DadItemTemplatesData.All into a prefab, index for index, on the first read of
 * All.
 */
using Jibworks.Engine.Core;

namespace Jibworks.Dad.Templates;

/// <summary>The garage part templates in parts-list order, built once per process.</summary>
public static class DadItemTemplates
{
    private static Prefab<DadItemView>[]? _all;

    /// <summary>
    /// Racing first readers may each run Build, but one array is published and all of them get it.
    /// </summary>
    public static Prefab<DadItemView>[] All => LazyInitializer.EnsureInitialized(ref _all, Build);

    private static Prefab<DadItemView>[] Build()
    {
        var specs = DadItemTemplatesData.All;
        var prefabs = new Prefab<DadItemView>[specs.Length];
        for (int i = 0; i < specs.Length; i++) prefabs[i] = DadItemTemplateBuilder.Prefab(specs[i]);
        return prefabs;
    }
}
