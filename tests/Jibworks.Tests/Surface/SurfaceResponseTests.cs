/*
 * Measures how a steel surface answers boxes that hit it, through the response count and last
 * volume its view keeps. Each test builds a level, which it must dispose, picks out the one Metall
 * surface, launches boxes with Drop and then runs frames so that physics can report the contact.
 * Responses adds up over the life of a level, so each test and each theory case starts from a new
 * one.
 */
using System.Numerics;
using Jibworks.Core.Config;
using Jibworks.Core.Types;
using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;
using Jibworks.Fx;
using Jibworks.Ground;
using Jibworks.Surface;
using Jibworks.Tests.Stage;
using static Jibworks.Tests.Stage.LevelMaps;
using static Jibworks.Tests.Stage.MapFixture;

namespace Jibworks.Tests.Surface;

/// <summary>A steel deck far from the crane, knocked by boxes dropped on it at chosen speeds.</summary>
public class SurfaceResponseTests
{
    private static StageLevel Level()
    {
        var level = new StageLevel(Flat(StageType.Industrial,
            Box(10, "Ground", 40, Road, 20, 0.5, Prop("ground", "string", "Metall"))));
        // Past the grace period in which nothing of a fresh level answers knocks.
        level.Game.Wait(ConfigModel.Helthable.DontHurtTime);
        return level;
    }

    /// <summary>
    /// Single makes the test fail at once if the level holds no Metall surface or more than one.
    /// </summary>
    private static SurfaceResponsiveView Deck(StageLevel level) =>
        level.Scene.FindAll<SurfaceResponsiveView>().Single(s => s.SurfaceType == SurfaceType.Metall);

    private static void Drop(StageLevel level, float x, float speed)
    {
        // Half the box is 0.25 high, so an offset of 0.26 starts its underside 0.01 above Road +
        // 0.5. With gravity off it keeps the given speed until it hits.
        var box = level.Scene.Create("Knock");
        box.Transform.Position = new Vector3(x, Road + 0.5f + 0.26f, 0);
        box.AddComponent(new Rigidbody2D { Mass = 2f, LinearVelocity = new Vector2(0, -speed), GravityScale = 0 });
        box.AddComponent(new BoxCollider2D { Size = new Vector2(0.5f, 0.5f) });
    }

    /// <summary>
    /// 0.9 lies below the threshold and leaves the volume at 0; 2.5 gives half volume and 9 gives
    /// full volume.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0, 0f)]
    [InlineData(2.5f, 1, 0.5f)]
    [InlineData(9f, 1, 1f)]
    public void A_knock_is_answered_from_a_relative_speed_of_one_with_a_sound_by_its_speed(float speed, int responses, float volume)
    {
        using var level = Level();
        var deck = Deck(level);
        Drop(level, 45, speed);
        level.Game.Frames(10);
        Assert.Equal(responses, deck.Responses);
        Assert.Equal(volume, deck.LastVolume, 2);
        Assert.Equal(responses > 0, level.Scene.FindAll<SparksFxView>().Any(s => s.SceneObject.ActiveInHierarchy));
    }

    [Fact]
    public void Two_hard_knocks_within_half_a_second_are_answered_once()
    {
        using var level = Level();
        var deck = Deck(level);
        Drop(level, 45, 3);
        // The second box comes about 0.3 s after the first, inside the half second, and the third
        // more than 0.6 s after it. The boxes land 5 units apart, so none strikes an earlier one.
        level.Game.Wait(0.3f);
        Drop(level, 50, 3);
        level.Game.Frames(10);
        Assert.Equal(1, deck.Responses);
        level.Game.Wait(0.3f);
        Drop(level, 55, 3);
        level.Game.Frames(10);
        Assert.Equal(2, deck.Responses);
    }
}

internal static class SceneFinds
{
    public static List<T> FindAll<T>(this Scene scene) where T : class
    {
        var all = new List<T>();
        scene.FindAll(all);
        return all;
    }
}
