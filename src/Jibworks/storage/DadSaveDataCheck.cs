using Jibworks.Core.Values;

namespace Jibworks.Storage;

/// <summary>
/// Checks a build read from disk for what would break the garage or the level when they rebuild it:
/// identifiers that are not GUID text, springs without two ends, ropes whose point lists disagree in length.
/// </summary>
public static class DadSaveDataCheck
{
    /// <summary>Null when the record is sound, otherwise what is wrong with it.</summary>
    public static string? Problem(DadSaveData data)
    {
        data.Items ??= Array.Empty<DadItem>();
        data.Springs ??= Array.Empty<DadSpring>();
        data.Ropes ??= Array.Empty<DadRope>();
        for (int i = 0; i < data.Items.Length; i++)
        {
            if (data.Items[i] == null) return $"Items[{i}] is empty";
            if (!data.Items[i].Id.IsValid) return $"Items[{i}].Id is not a GUID";
        }
        for (int i = 0; i < data.Springs.Length; i++)
        {
            var s = data.Springs[i];
            if (s == null) return $"Springs[{i}] is empty";
            if (s.Corners is not { Length: 2 }) return $"Springs[{i}].Corners needs two corners";
            if (s.ConnectDadItems is not { Length: 2 }) return $"Springs[{i}].ConnectDadItems needs two parts";
            foreach (var id in s.ConnectDadItems)
                if (!id.IsValid) return $"Springs[{i}].ConnectDadItems holds an id that is not a GUID";
        }
        for (int i = 0; i < data.Ropes.Length; i++)
        {
            var r = data.Ropes[i];
            if (r == null) return $"Ropes[{i}] is empty";
            int n = r.CellPoints?.Length ?? 0;
            if (n == 0) return $"Ropes[{i}] has no points";
            if ((r.ContactSideTypes?.Length ?? 0) != n || (r.PointItems?.Length ?? 0) != n)
                return $"Ropes[{i}] has point lists of different lengths";
            if (!r.AttachToId.IsValid) return $"Ropes[{i}].AttachToId is not a GUID";
            foreach (var p in r.PointItems!)
                if (p == null || (p.Length > 0 && !new SGuid(p).IsValid))
                    return $"Ropes[{i}].PointItems holds an id that is not a GUID";
        }
        return null;
    }
}
