/*
 * Builds one crane record by plain code, with no garage or store behind it, for tests that encode,
 * store, paste or compare a whole build. The local Part function adds each part to a shared list
 * and numbers it by its place there, and the springs and ropes then refer to those parts by id, so
 * the parts have to be made first. Springs and ropes come from the enums' values, so a newly added
 * type joins the sample without an edit here.
 */
using Jibworks.Core.Types;
using Jibworks.Core.Values;
using Jibworks.Engine.Mathematics;
using Jibworks.Storage;

namespace Jibworks.Tests.Harness;

/// <summary>Builds for tests that need more than the starter crane.</summary>
internal static class SampleBuilds
{
    private static Vector2Int V(int x, int y) => new(x, y);

    /// <summary>
    /// One of every part (some stretched, turned or mirrored), a spring of every type and a rope of every type,
    /// the ropes from the three winches over a pulley to free ends up the grid. Ids are fixed, so equal calls give
    /// equal records.
    /// </summary>
    public static DadSaveData EveryKind()
    {
        var items = new List<DadItem>();
        DadItem Part(CranePartType type, Vector2Int cell, Vector2Int size, int angle = 0, bool mirrored = false)
        {
            // The id is taken from the count before the part is added, so the first part ends in
            // 000000000001 and the twelfth in 000000000012. Reordering or inserting Part calls
            // renumbers the parts after them.
            var item = new DadItem
            {
                CranePartType = type, CellPos = cell, Size = size, Angle = angle, IsMirrored = mirrored,
                Id = new SGuid($"00000000-0000-4000-8000-{items.Count + 1:D12}"),
            };
            items.Add(item);
            return item;
        }
        var crawler = Part(CranePartType.BaseCrawler, V(2, 1), V(6, 1));
        Part(CranePartType.BaseWheelsStarter, V(2, 3), V(3, 1));
        Part(CranePartType.BaseWheelsFast, V(2, 5), V(4, 1));
        Part(CranePartType.Boom, V(2, 7), V(5, 1), mirrored: true);
        Part(CranePartType.ReinforcedBoom, V(10, 7), V(3, 1));
        var pulley = Part(CranePartType.RotatingWheel, V(2, 11), V(1, 1), angle: 270);
        // 450 is 90 plus a full turn, so the sample also holds an angle beyond 360.
        Part(CranePartType.RotatingWheel, V(8, 11), V(1, 1), angle: 450);
        var winches = new[]
        {
            Part(CranePartType.LightLiftingEngine, V(2, 13), V(2, 1), mirrored: true),
            Part(CranePartType.LiftingEngine, V(2, 15), V(2, 1)),
            Part(CranePartType.HeavyLiftingEngine, V(2, 17), V(2, 1)),
        };
        var tower = Part(CranePartType.Tower, V(20, 1), V(1, 4));
        Part(CranePartType.ReinforcedTower, V(22, 1), V(1, 5));

        var springTypes = Enum.GetValues<SpringType>().Where(t => t != SpringType.Undefined).ToArray();
        var springs = springTypes.Select((type, i) => new DadSpring
        {
            SpringType = type,
            Corners = new[] { V(2 + i, 2), V(21, 1 + i % 4) },
            ConnectDadItems = new[] { crawler.Id, tower.Id },
        }).ToArray();

        var ropeTypes = Enum.GetValues<RopeType>().Where(t => t != RopeType.Undefined).ToArray();
        var ropes = ropeTypes.Select((type, i) =>
        {
            // Winches are shared out in turn: with three of them, rope 3 starts from the first one
            // again. The three arrays below run in parallel, one entry per rope point, and the
            // free end names no part.
            var winch = winches[i % winches.Length];
            return new DadRope
            {
                RopeType = type,
                AttachToId = winch.Id,
                CellPoints = new[] { winch.CellPos, pulley.CellPos, pulley.CellPos, V(12 + i, 22) },
                ContactSideTypes = new[] { ContactSideType.Left, ContactSideType.Left, ContactSideType.Top, ContactSideType.Right },
                PointItems = new[] { winch.Id.Value!, pulley.Id.Value!, pulley.Id.Value!, "" },
            };
        }).ToArray();
        return new DadSaveData { Items = items.ToArray(), Springs = springs, Ropes = ropes };
    }
}
