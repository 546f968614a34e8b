namespace Jibworks.Tests.Architecture;

/// <summary>The game's logic runs the same in the window, headless and under a script: only the desktop knows MonoGame.</summary>
public class AssemblyReferencesTests
{
    [Fact]
    public void Neither_the_engine_nor_the_game_references_a_window_or_drawing_library()
    {
        foreach (var assembly in new[] { typeof(Jibworks.Engine.Hosting.GameRuntime).Assembly, typeof(Jibworks.App.Boot.JibworksGame).Assembly })
        {
            var references = assembly.GetReferencedAssemblies().Select(a => a.Name ?? "").ToList();
            Assert.DoesNotContain(references, r => r.StartsWith("MonoGame", StringComparison.Ordinal)
                                                   || r.StartsWith("FontStashSharp", StringComparison.Ordinal)
                                                   || r.StartsWith("SkiaSharp", StringComparison.Ordinal)
                                                   || r == "Jibworks.Art" || r == "Jibworks");
        }
    }
}
