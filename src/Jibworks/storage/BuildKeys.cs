using System.Text;
using Jibworks.Core.Values;

namespace Jibworks.Storage;

/// <summary>
/// Texts that are equal exactly when two records describe the same rope or spring, so two builds can be compared
/// piece by piece. Part ids are compared as GUIDs, whatever their letter case.
/// </summary>
public static class BuildKeys
{
    public static string Id(string? id) => Guid.TryParse(id, out var guid) ? guid.ToString("N") : id ?? "";

    public static string Id(SGuid id) => Id(id.Value);

    public static string Of(DadRope rope)
    {
        var text = new StringBuilder();
        text.Append((int)rope.RopeType).Append('|').Append(Id(rope.AttachToId));
        int n = rope.CellPoints?.Length ?? 0;
        for (int i = 0; i < n; i++)
        {
            var p = rope.CellPoints![i];
            text.Append('|').Append(p.X).Append(',').Append(p.Y);
            text.Append(',').Append(rope.ContactSideTypes != null && i < rope.ContactSideTypes.Length ? (int)rope.ContactSideTypes[i] : -1);
            text.Append(',').Append(rope.PointItems != null && i < rope.PointItems.Length ? Id(rope.PointItems[i]) : "?");
        }
        return text.ToString();
    }

    public static string Of(DadSpring spring)
    {
        var text = new StringBuilder();
        text.Append((int)spring.SpringType);
        foreach (var c in spring.Corners ?? Array.Empty<Engine.Mathematics.Vector2Int>()) text.Append('|').Append(c.X).Append(',').Append(c.Y);
        foreach (var id in spring.ConnectDadItems ?? Array.Empty<SGuid>()) text.Append('|').Append(Id(id));
        return text.ToString();
    }

    /// <summary>
    /// For each of <paramref name="have"/>, whether <paramref name="want"/> holds one like it not already matched:
    /// equal records pair off one for one, in order.
    /// </summary>
    public static bool[] Matched(IReadOnlyList<string> have, IEnumerable<string> want)
    {
        var counts = new Dictionary<string, int>();
        foreach (var key in want) counts[key] = counts.GetValueOrDefault(key) + 1;
        var matched = new bool[have.Count];
        for (int i = 0; i < have.Count; i++)
        {
            if (!counts.TryGetValue(have[i], out int left) || left == 0) continue;
            counts[have[i]] = left - 1;
            matched[i] = true;
        }
        return matched;
    }

    /// <summary>
    /// Puts <paramref name="items"/> in the order of <paramref name="orderKeys"/>, equal keys in their own order;
    /// items the order does not name stay at the end as they were.
    /// </summary>
    public static void Order<T>(List<T> items, IReadOnlyList<string> keys, IReadOnlyList<string> orderKeys)
    {
        var slots = new Dictionary<string, Queue<int>>();
        for (int i = 0; i < orderKeys.Count; i++)
        {
            if (!slots.TryGetValue(orderKeys[i], out var queue)) slots[orderKeys[i]] = queue = new Queue<int>();
            queue.Enqueue(i);
        }
        var rank = new int[items.Count];
        for (int i = 0; i < items.Count; i++)
            rank[i] = slots.TryGetValue(keys[i], out var queue) && queue.Count > 0 ? queue.Dequeue() : orderKeys.Count + i;
        var sorted = Enumerable.Range(0, items.Count).OrderBy(i => rank[i]).Select(i => items[i]).ToArray();
        items.Clear();
        items.AddRange(sorted);
    }
}
