using Jibworks.Contact;
using Jibworks.Core.Types;
using Jibworks.Dad;
using Jibworks.Engine.Mathematics;
using Jibworks.Grid;
using Jibworks.Storage;

namespace Jibworks.Crane;

/// <summary>
/// Which parts of a build hold on to a base through their contacts, found from the saved cells by the same rules
/// the level's joints are made by. A part that holds on to nothing would fall off the crane the moment the level
/// starts; the level leaves such parts out and says so.
/// </summary>
public static class CraneConnectivity
{
    /// <summary>For each item, whether a chain of contacts joins it to a base (bases themselves count).</summary>
    public static bool[] JoinedToBase(IReadOnlyList<DadItem> items, DadItemsStaticRepository templates, GridModel grid)
    {
        int n = items.Count;
        var links = new List<int>[n];
        for (int i = 0; i < n; i++) links[i] = new List<int>(2);
        for (int p = 0; p < n; p++)
        {
            var descs = templates.Get(items[p].CranePartType)?.Template.GetComponent<ContactItemView>()?.ContactDescs;
            if (descs == null) continue;
            foreach (var q in Partners(items, p, descs, grid))
            {
                links[p].Add(q);
                links[q].Add(p);
            }
        }

        var joined = new bool[n];
        var open = new Stack<int>();
        for (int i = 0; i < n; i++)
        {
            if (items[i].CranePartCategory != CranePartCategory.Base) continue;
            joined[i] = true;
            open.Push(i);
        }
        while (open.Count > 0)
        {
            int i = open.Pop();
            foreach (int j in links[i])
            {
                if (joined[j]) continue;
                joined[j] = true;
                open.Push(j);
            }
        }
        return joined;
    }

    /// <summary>The items part <paramref name="p"/>'s descriptions join it to, each once.</summary>
    private static HashSet<int> Partners(IReadOnlyList<DadItem> items, int p, ContactDesc[] descs, GridModel grid)
    {
        var item = items[p];
        var found = new HashSet<int>();
        foreach (var desc in descs)
        {
            if (desc.ContactInteractionType == ContactInteractionType.Touch)
            {
                var side = ContactsHelper.RotateContactSideType(desc.ContactSideType, item.Angle, item.IsMirrored);
                grid.GoNeighborCells(item.CellPos, item.Size, side, (cell, _) => Probe(items, p, desc, cell, found));
            }
            else if (desc.ContactInteractionType == ContactInteractionType.Cross)
            {
                grid.GoCells(item.CellPos, item.Size, cell => Probe(items, p, desc, cell, found));
            }
        }
        return found;
    }

    private static void Probe(IReadOnlyList<DadItem> items, int p, ContactDesc desc, Vector2Int cell, HashSet<int> found)
    {
        for (int q = 0; q < items.Count; q++)
        {
            if (q == p) continue;
            var o = items[q];
            if (o.CranePartCategory == desc.ContactWith && GridModel.IsInside(cell, o.CellPos, o.Size)) found.Add(q);
        }
    }
}
