using Jibworks.Storage;

namespace Jibworks.Tests.Harness;

/// <summary>Builds written out for comparing, with every part named by its place in the list instead of its id.</summary>
internal static class BuildTexts
{
    /// <summary>Equal for two builds that are the same crane, whatever ids their parts were given.</summary>
    public static string Canonical(DadSaveData data)
    {
        var index = new Dictionary<string, int>();
        for (int i = 0; i < data.Items.Length; i++) index[BuildKeys.Id(data.Items[i].Id)] = i;
        string Ref(string? id) => string.IsNullOrEmpty(id) ? "-" : index.TryGetValue(BuildKeys.Id(id), out int i) ? "#" + i : "?" + id;
        var lines = data.Items.Select(i => $"{i.CranePartType} {i.CellPos} {i.Size} {i.Angle} {i.IsMirrored}").ToList();
        lines.AddRange(data.Springs.Select(s => $"spring {s.SpringType} {string.Join(" ", s.Corners)} {string.Join(" ", s.ConnectDadItems.Select(c => Ref(c.Value)))}"));
        lines.AddRange(data.Ropes.Select(r => $"rope {r.RopeType} {Ref(r.AttachToId.Value)} " +
            string.Join(" ", r.CellPoints.Select((p, k) => $"{p}/{r.ContactSideTypes[k]}/{Ref(r.PointItems[k])}"))));
        return string.Join("\n", lines);
    }
}
