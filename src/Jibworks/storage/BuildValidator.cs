/*
 * Filters a saved build down to the parts, springs and ropes that pass its checks, collecting one
 * text line for each refusal. Validate runs the three Keep methods in a fixed order: KeepParts
 * builds a dictionary of accepted parts by GUID, and KeepSprings and KeepRopes then look up their
 * references in it. Each Keep method asks a matching Problem method about one record at a time,
 * where null means sound and text is the reason to drop it. The Keep methods add the caps that
 * depend on what was already accepted. The class holds no state between calls; the dictionary and
 * the reasons list are passed along.
 */
using System.Globalization;
using Jibworks.Core.Types;
using Jibworks.Core.Values;
using Jibworks.Engine.Mathematics;

namespace Jibworks.Storage;

/// <summary>
/// Holds a build from outside the running garage (the stored record, a pasted build) to what the garage itself
/// could have made: parts the game has, at sizes their templates allow, inside the grid; springs and ropes between
/// parts of the same build, with points on the grid and sides that exist; no more of anything than the grid and
/// the caps of <see cref="BuildLimits"/> allow. A record that breaks them could freeze the garage for minutes or
/// send a rope to infinity. Whatever fails is left out on its own, with a line saying why: a bad rope or spring
/// drops alone, a bad part takes its ropes and springs with it, and only a build with none of its parts left is
/// refused whole.
/// </summary>
public static class BuildValidator
{
    /// <summary>
    /// Parts must be filtered before springs and ropes: a reference to a dropped part is then
    /// simply not found, which is how one bad part removes whatever hangs on it. Null arrays count
    /// as empty, while a null build or null limits throws.
    /// </summary>
    public static BuildValidation Validate(DadSaveData data, BuildLimits limits)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(limits);
        var reasons = new List<string>();
        var items = data.Items ?? Array.Empty<DadItem>();
        var parts = KeepParts(items, limits, reasons);
        var springs = KeepSprings(data.Springs ?? Array.Empty<DadSpring>(), parts, limits, reasons);
        var ropes = KeepRopes(data.Ropes ?? Array.Empty<DadRope>(), parts, limits, reasons);
        // Refused whole only if there were parts and none survived. A build that lists no parts
        // gets past this check; any springs or ropes it has then fail for want of a part, leaving
        // a build of empty arrays with reasons.
        if (items.Length > 0 && parts.Count == 0)
            return new BuildValidation(null, reasons);
        // With nothing dropped the caller receives its own record back, not a copy, so arrays that
        // were null in it are still null.
        if (reasons.Count == 0)
            return new BuildValidation(data, reasons);
        // The input record is left unmodified. A dictionary promises no enumeration order, so the
        // parts are sorted back by their index in the input; springs and ropes are already in
        // input order.
        var kept = new DadSaveData
        {
            Items = parts.Values.OrderBy(p => p.Index).Select(p => p.Item).ToArray(),
            Springs = springs,
            Ropes = ropes,
        };
        return new BuildValidation(kept, reasons);
    }

    /// <summary>
    /// Index is the place in the input array, used for messages and for restoring order. Template
    /// stays null when the limits carry no templates.
    /// </summary>
    private sealed record Part(int Index, DadItem Item, IDadItemTemplate? Template);

    private static Dictionary<Guid, Part> KeepParts(DadItem[] items, BuildLimits limits, List<string> reasons)
    {
        var parts = new Dictionary<Guid, Part>();
        for (int i = 0; i < items.Length; i++)
        {
            var item = items[i];
            string at = $"Items[{i}]";
            if (item == null)
            {
                reasons.Add($"{at} is empty");
                continue;
            }
            // This has to come before the id is turned into a Guid below, because it rejects ids
            // that do not parse.
            if (PartProblem(item, limits, out var template) is { } problem)
            {
                reasons.Add($"{at} ({item.CranePartType}) {problem}");
                continue;
            }
            Guid id = item.Id;
            // The first sound part with an id wins. Keys are Guids, so two spellings of one id
            // that differ in letter case collide here.
            if (parts.TryGetValue(id, out var first))
            {
                reasons.Add($"{at} ({item.CranePartType}) has the same id as Items[{first.Index}]");
                continue;
            }
            // Only accepted parts count towards the cap. On a 10 by 8 grid the 81st sound part
            // ends the loop, and one reason stands for it and everything after it, which goes
            // unchecked.
            if (parts.Count == limits.MaxParts)
            {
                reasons.Add($"{at} and the parts after it: more parts than the {limits.MaxParts} cells of the grid");
                break;
            }
            parts.Add(id, new Part(i, item, template));
        }
        return parts;
    }

    /// <summary>
    /// Returns the first problem found, so a part with several faults gets one reason.
    /// </summary>
    private static string? PartProblem(DadItem item, BuildLimits limits, out IDadItemTemplate? template)
    {
        template = null;
        if (!item.Id.IsValid) return "has an id that is not a GUID";
        if (item.CranePartType == CranePartType.Undefined || !Enum.IsDefined(item.CranePartType))
            return "is no part the game has";
        if (limits.Templates != null)
        {
            template = limits.Templates.GetTemplate(item.CranePartType);
            if (template == null) return "is no part the garage offers";
            if (SizeProblem(item.Size, template) is { } size) return size;
        }
        // Needed even after the template check, which is skipped without templates. On a grid 10
        // cells wide, a part 3 wide fits at X 7, since 7 + 3 is not above 10, but not at X 8.
        var s = item.Size;
        var p = item.CellPos;
        if (s.X < 1 || s.Y < 1) return $"has a size of {Text(s)}";
        // Long arithmetic: a cell near int.MaxValue plus a size must not wrap back onto the grid.
        if (p.X < 0 || p.Y < 0 || (long)p.X + s.X > limits.GridSize.X || (long)p.Y + s.Y > limits.GridSize.Y)
            return $"at {Text(p)} sized {Text(s)} does not fit the {limits.GridSize.X}×{limits.GridSize.Y} grid";
        // 0, 90 and 450 pass; 45 and -90 do not.
        if (item.Angle < 0 || item.Angle % 90 != 0 || item.Angle > BuildLimits.MaxAngle)
            return $"has an angle of {item.Angle}, not a whole number of quarter turns from 0 to {BuildLimits.MaxAngle}";
        return null;
    }

    /// <summary>Along the work axis between the template's smallest and largest size, across it the template's.</summary>
    private static string? SizeProblem(Vector2Int size, IDadItemTemplate template)
    {
        var t = template.Size;
        // For example, with work axis X, a template of 2 by 1 and sizes 2 to 5, a part of 4 by 1
        // fits but 4 by 2 does not.
        bool fits = template.WorkAxis switch
        {
            WorkAxis.X => size.Y == t.Y && size.X >= template.MinSize && size.X <= template.MaxSize,
            WorkAxis.Y => size.X == t.X && size.Y >= template.MinSize && size.Y <= template.MaxSize,
            _ => size == t,
        };
        if (fits) return null;
        string allowed = template.WorkAxis == WorkAxis.None || template.MinSize == template.MaxSize
            ? Text(t)
            : template.WorkAxis == WorkAxis.X
                ? $"{template.MinSize} to {template.MaxSize} wide, {t.Y} high"
                : $"{t.X} wide, {template.MinSize} to {template.MaxSize} high";
        return $"is sized {Text(size)}; the part is {allowed}";
    }

    private static DadSpring[] KeepSprings(DadSpring[] springs, Dictionary<Guid, Part> parts, BuildLimits limits, List<string> reasons)
    {
        var kept = new List<DadSpring>(springs.Length);
        for (int i = 0; i < springs.Length; i++)
        {
            string at = $"Springs[{i}]";
            if (SpringProblem(springs[i], parts, limits) is { } problem)
            {
                reasons.Add($"{at} {problem}");
                continue;
            }
            // Stops rather than skips: once the cap is reached no later spring could be kept.
            if (kept.Count == limits.MaxSprings)
            {
                reasons.Add($"{at} and the springs after it: more springs than the {limits.MaxSprings} cells of the grid");
                break;
            }
            kept.Add(springs[i]);
        }
        return kept.ToArray();
    }

    private static string? SpringProblem(DadSpring? spring, Dictionary<Guid, Part> parts, BuildLimits limits)
    {
        if (spring == null) return "is empty";
        if (spring.SpringType == SpringType.Undefined || !Enum.IsDefined(spring.SpringType)) return "is no spring the game has";
        // The pattern also fails on a null array, so the loops below can read both arrays freely.
        if (spring.Corners is not { Length: 2 }) return "needs two corners";
        if (spring.ConnectDadItems is not { Length: 2 }) return "needs two parts";
        foreach (var corner in spring.Corners)
        {
            // Corners are cell vertices: the grid has one more of them each way than cells.
            if (corner.X < 0 || corner.Y < 0 || corner.X > limits.GridSize.X || corner.Y > limits.GridSize.Y)
                return $"has a corner at {Text(corner)}, off the grid";
        }
        foreach (var id in spring.ConnectDadItems)
        {
            if (!id.IsValid) return "holds an id that is not a GUID";
            // The dictionary holds accepted parts only, so a part that was listed but dropped
            // counts as missing too.
            if (!parts.ContainsKey(id)) return $"holds on to part {id.Value}, which is missing from the build";
        }
        return null;
    }

    /// <summary>
    /// Ropes are accepted greedily in input order, so which ones survive the shared caps depends on
    /// their order.
    /// </summary>
    private static DadRope[] KeepRopes(DadRope[] ropes, Dictionary<Guid, Part> parts, BuildLimits limits, List<string> reasons)
    {
        var kept = new List<DadRope>(ropes.Length);
        var perWinch = new Dictionary<Guid, int>();
        double total = 0;
        for (int i = 0; i < ropes.Length; i++)
        {
            string at = $"Ropes[{i}]";
            var rope = ropes[i];
            if (RopeProblem(rope, parts, limits, out double length) is { } problem)
            {
                reasons.Add($"{at} {problem}");
                continue;
            }
            Guid winch = rope.AttachToId;
            int onWinch = perWinch.GetValueOrDefault(winch);
            if (onWinch == BuildLimits.MaxRopesPerWinch)
            {
                reasons.Add($"{at} is one rope more than the {BuildLimits.MaxRopesPerWinch} a winch winds");
                continue;
            }
            // Skips instead of stopping, since a shorter rope may still fit: with 590 cells used,
            // a rope of 15 is refused and a later one of 8 brings the total to 598.
            if (total + length > BuildLimits.MaxTotalRopeLength)
            {
                reasons.Add($"{at} would make the build's ropes longer than {BuildLimits.MaxTotalRopeLength} cells in all");
                continue;
            }
            // Counted only once the rope is accepted, so a refused rope uses up neither its
            // winch's places nor the total length.
            perWinch[winch] = onWinch + 1;
            total += length;
            kept.Add(rope);
        }
        return kept.ToArray();
    }

    /// <summary>
    /// The length is complete only when null is returned; after a problem it may be zero or a
    /// partial sum.
    /// </summary>
    private static string? RopeProblem(DadRope? rope, Dictionary<Guid, Part> parts, BuildLimits limits, out double length)
    {
        length = 0;
        if (rope == null) return "is empty";
        if (rope.RopeType == RopeType.Undefined || !Enum.IsDefined(rope.RopeType)) return "is no rope the game has";
        int n = rope.CellPoints?.Length ?? 0;
        if (n == 0) return "has no points";
        // A null list counts as length 0. Equal lengths must be settled here, because the loop
        // reads all three lists with one index.
        if ((rope.ContactSideTypes?.Length ?? 0) != n || (rope.PointItems?.Length ?? 0) != n)
            return "has point lists of different lengths";
        if (n > BuildLimits.MaxRopePoints) return $"has {n} points, more than the {BuildLimits.MaxRopePoints} a rope may have";
        if (!rope.AttachToId.IsValid) return "hangs from an id that is not a GUID";
        if (!parts.TryGetValue(rope.AttachToId, out var winch)) return $"hangs from part {rope.AttachToId.Value}, which is missing from the build";
        // Without a template the category is unknown, and any accepted part passes as the winch.
        if (winch.Template != null && winch.Template.CranePartCategory != CranePartCategory.LiftingEngine)
            return $"hangs from a {winch.Item.CranePartType}, not a winch";
        for (int k = 0; k < n; k++)
        {
            var point = rope.CellPoints![k];
            var side = rope.ContactSideTypes![k];
            var item = rope.PointItems![k];
            // Rope points are cells, not vertices, so the upper bound is excluded: on a grid 10
            // wide the last X is 9, while a spring corner may be at 10.
            if (point.X < 0 || point.Y < 0 || point.X >= limits.GridSize.X || point.Y >= limits.GridSize.Y)
                return $"point {k} at {Text(point)} lies off the grid";
            if (side == ContactSideType.Undefined || !Enum.IsDefined(side)) return $"point {k} has no side of a cell to run along";
            if (item == null) return $"point {k} names no part";
            if (item.Length == 0)
            {
                // Only the free end hangs without a part.
                if (k != n - 1) return $"point {k} names no part; only the free end may";
            }
            else if (!new SGuid(item).IsValid || !parts.ContainsKey(new SGuid(item)))
            {
                return $"point {k} names part {item}, which is missing from the build";
            }
            if (k > 0)
            {
                var previous = rope.CellPoints[k - 1];
                // Adds the straight distance from the previous point: (2, 3) to (5, 7) adds 5. A
                // rope with a single point has length 0.
                double dx = (double)point.X - previous.X, dy = (double)point.Y - previous.Y;
                length += Math.Sqrt(dx * dx + dy * dy);
            }
        }
        if (length > BuildLimits.MaxRopeLength)
            return $"is {length.ToString("0", CultureInfo.InvariantCulture)} cells long, more than the {BuildLimits.MaxRopeLength} a rope may be";
        return null;
    }

    private static string Text(Vector2Int v) => $"({v.X}, {v.Y})";
}
