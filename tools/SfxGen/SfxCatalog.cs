/*
 * Builds the list that ties a clip name to the function that synthesises it and to its kind,
 * one-shot or loop. Nothing is rendered here: the entries hold delegates, which run when
 * SfxGenerator calls Render on a recipe. Names become file names, so they must stay unique or a
 * later clip overwrites an earlier one.
 */
using Jibworks.Tools.SfxGen.Recipes;

namespace Jibworks.Tools.SfxGen;

/// <summary>Every sound key of the game (all but Undefined) with the recipe that makes its clip, and the numbered variants of some.</summary>
public static class SfxCatalog
{
    public static IReadOnlyList<SfxRecipe> All { get; } = Build();

    private static List<SfxRecipe> Build()
    {
        var all = new List<SfxRecipe>
        {
            OneShot("MoneyDing", UiSounds.MoneyDing),
            OneShot("PickUpCargo", CargoClanks.PickUp),
            OneShot("DropCargo", CargoClanks.Drop),
            Loop("EngineLoop", MachineLoops.Engine),
            Loop("LiftingLoop", MachineLoops.Lifting),
        };
        for (int v = 1; v <= 4; v++)
        {
            // A for loop shares one v among its lambdas, and they run after the loop has ended.
            // Without this copy all four would see 5, which Pitch wraps to the first offset.
            int variant = v;
            all.Add(OneShot($"WoodHit_{v}", () => SurfaceHits.Wood(variant)));
        }
        for (int v = 1; v <= 4; v++)
        {
            int variant = v;
            all.Add(OneShot($"PaperHit_{v}", () => SurfaceHits.Paper(variant)));
        }
        for (int v = 1; v <= 4; v++)
        {
            int variant = v;
            all.Add(OneShot($"MetallHit_{v}", () => SurfaceHits.Metall(variant)));
        }
        all.Add(Loop("MalfunctionSparks", SparkLoops.Malfunction));
        all.Add(Loop("WeldSparks", SparkLoops.Weld));
        // A foreach variable is new in each pass, so the lambda can capture size directly.
        foreach (var size in new[] { Explosions.Min, Explosions.Normal, Explosions.NormalShort, Explosions.NormalLarge, Explosions.Big })
            all.Add(OneShot(size.Name, () => Explosions.Render(size)));
        all.Add(OneShot("BtnTap", UiSounds.BtnTap));
        return all;
    }

    private static SfxRecipe OneShot(string name, Func<double[]> render) => new(name, SfxClipKind.OneShot, render);

    private static SfxRecipe Loop(string name, Func<double[]> render) => new(name, SfxClipKind.Loop, render);
}
