/*
 * Holds the folder graph read from the compiled game against the hand-written table in
 * FolderLayers, from both sides: an upward use must be declared, and a declared use must still
 * exist in the graph. Offenders are gathered in a list before the assertion, so one failure names
 * them together.
 */
namespace Jibworks.Tests.Architecture;

/// <summary>
/// The game's folders depend downward through their layers (<see cref="FolderLayers"/>): a new use that goes up or
/// a folder nobody placed fails here, saying which one and where to declare it.
/// </summary>
public class FolderLayersTests
{
    private const string TableFile = "tests/Jibworks.Tests/Architecture/FolderLayers.cs";

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the graph is static and lazy: it
    /// is read on first use and then shared.
    /// </summary>
    private static readonly Lazy<FolderGraph> Graph = new(FolderGraph.Read);

    [Fact]
    public void Every_folder_of_the_game_is_in_a_layer_and_every_namespace_in_one_folder()
    {
        Assert.True(FolderGraph.SplitNamespaces.Count == 0,
            "A namespace is declared in more than one folder; a folder says which subsystem its types are in:\n  "
            + string.Join("\n  ", FolderGraph.SplitNamespaces));
        // LayerOf gives -1 for a folder that no layer lists.
        var unplaced = Graph.Value.Folders.Where(f => FolderLayers.LayerOf(f) < 0).Order(StringComparer.Ordinal).ToList();
        Assert.True(unplaced.Count == 0,
            $"src/Jibworks/{string.Join("/, src/Jibworks/", unplaced)}/ {(unplaced.Count == 1 ? "is" : "are")} in no layer: add "
            + $"each to the layer it belongs to in FolderLayers.Layers ({TableFile}); a folder may use the layers below it and "
            + "its own layer.");
    }

    [Fact]
    public void Folders_use_only_their_own_layer_the_layers_below_and_declared_uses()
    {
        // The reason is dropped here, so a declaration matches on its pair of folders alone.
        var declared = FolderLayers.Declared.Select(d => (d.From, d.To)).ToHashSet();
        var problems = new List<string>();
        foreach (var ((from, to), example) in Graph.Value.Edges.OrderBy(e => e.Key.From).ThenBy(e => e.Key.To))
        {
            int a = FolderLayers.LayerOf(from), b = FolderLayers.LayerOf(to);
            // A higher index is a higher layer. From ui (2) to storage (1) passes, while camera
            // (2) to grid (3) passes only because it is declared. Folders in no layer are skipped
            // here, as the test above reports them.
            if (a < 0 || b < 0 || b <= a || declared.Contains((from, to))) continue;
            problems.Add($"New use upward: {from}/ uses {to}/ ({example}). {to}/ is in layer \"{FolderLayers.Layers[b].Name}\", "
                         + $"above {from}/ in \"{FolderLayers.Layers[a].Name}\". Use it through a lower folder, or declare "
                         + $"(\"{from}\", \"{to}\", \"why\") in FolderLayers.Declared ({TableFile}); a folder that belongs "
                         + "higher moves up in FolderLayers.Layers.");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Every_declared_use_is_still_there()
    {
        // A line is stale when the graph has no such edge, or when its target now lies in a lower
        // layer than its user.
        var stale = FolderLayers.Declared
            .Where(d => !Graph.Value.Edges.ContainsKey((d.From, d.To)) || FolderLayers.LayerOf(d.To) < FolderLayers.LayerOf(d.From))
            .Select(d => $"{d.From}/ → {d.To}/")
            .ToList();
        Assert.True(stale.Count == 0,
            $"Declared in FolderLayers.Declared ({TableFile}) but no longer an upward use: {string.Join(", ", stale)}; remove the line.");
    }
}
