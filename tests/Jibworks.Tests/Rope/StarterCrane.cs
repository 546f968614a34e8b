using System.Numerics;
using Jibworks.Core.Types;
using Jibworks.Engine.Physics;
using Jibworks.Engine.Serialization;
using Jibworks.Rope;
using Jibworks.Storage;

namespace Jibworks.Tests.Rope;

/// <summary>
/// The starter build's rope with what it runs over in a level: the light winch's drum (on the winch's right
/// cell, as drawn) and the three pulleys, fixed in place.
/// </summary>
internal static class StarterCrane
{
    public const float DrumRadius = 0.30f;
    public const float PulleyRadius = 0.38f;

    public static DadSaveData Build()
    {
        Assert.True(JsonFields.TryDeserialize<DadSaveData>(DefaultBuild.Json, out var data, out var error), error);
        return data!;
    }

    public static DadRope SavedRope => Build().Ropes[0];

    public static RopeInstaller.Settings Settings(DadRope rope, SceneType scene, Rigidbody2D? drum) => new()
    {
        RopeType = rope.RopeType,
        CellPoints = rope.CellPoints,
        ContactSideTypes = rope.ContactSideTypes,
        PointItems = rope.PointItems,
        AttachToId = rope.AttachToId,
        AttachTo = drum,
        SceneType = scene,
    };

    /// <summary>Drum and pulleys of the starter build; returns the drum.</summary>
    public static Rigidbody2D Furnish(RopeHarness h)
    {
        var data = Build();
        Rigidbody2D? drum = null;
        foreach (var item in data.Items)
        {
            var corner = h.Grid.GetWorldPos(item.CellPos);
            var at = new Vector2(corner.X, corner.Y);
            if (item.CranePartType == CranePartType.LightLiftingEngine)
                drum = h.Wheel("Drum", at + new Vector2(1.5f, 0.5f), DrumRadius);
            else if (item.CranePartType == CranePartType.RotatingWheel)
                h.Wheel("Pulley", at + new Vector2(0.5f, 0.5f), PulleyRadius);
        }
        return drum!;
    }
}
