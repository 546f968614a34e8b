/*
 * Plays small flat levels with one sign at x = 20 and checks the prompts it raises. The signs are
 * reached in two ways, by a tap on the board and by driving the crane up to it, and the prompts
 * are read back from the running level.
 */
using System.Numerics;
using Jibworks.Core.Types;
using Jibworks.Sign;
using Jibworks.Tests.Stage;
using static Jibworks.Tests.Stage.LevelMaps;
using static Jibworks.Tests.Stage.MapFixture;

namespace Jibworks.Tests.Sign;

public class SignTests
{
    /// <summary>
    /// The middle of a sign's board in world units, half its height above the road, so a tap there
    /// lands on the board.
    /// </summary>
    private static Vector2 Board(float x) => new(x, Road + SignTemplates.BoardSize.Y * 0.5f);

    [Fact]
    public void A_sign_shows_its_message_at_every_tap_and_once_when_the_crane_first_reaches_it()
    {
        using var level = new StageLevel(Flat(StageType.EasyLoading, Thing(10, "Sign", 20, Road, Prop("text", "string", "Mind the gap"))));
        // A prompt lives for 12 s: every step here is shorter, so each one shown is seen.
        var seen = new HashSet<Jibworks.Ui.FlyingPromptView>();
        // Collects the prompt views seen so far and returns how many different ones there were.
        // Prompts that have since vanished still count, so it must be called before a shown one
        // expires.
        int Shown()
        {
            foreach (var p in level.Prompts())
                if (level.MessageOf(p) == "Mind the gap") seen.Add(p);
            return seen.Count;
        }
        Assert.Equal(0, Shown());
        for (int i = 0; i < 3; i++) level.TapWorld(Board(20));
        Assert.Equal(3, Shown());
        Assert.All(level.Prompts(), p => Assert.False(p.HasActionButton));

        // Three taps and the first arrival make 4. Backing off and arriving again must leave it at
        // 4.
        level.DriveRightTo(17);
        Assert.Equal(4, Shown());
        level.Hold(Jibworks.Engine.Input.Key.A, 3);
        Shown();
        level.DriveRightTo(17);
        Assert.Equal(4, Shown());
    }

    [Fact]
    public void The_garage_sign_offers_the_garage()
    {
        using var level = new StageLevel(Flat(StageType.EasyLoading, Thing(10, "GarageSign", 20, Road, Prop("text", "string", "Upgrade!"))));
        level.TapWorld(Board(20));
        var prompt = Assert.Single(level.Prompts());
        Assert.True(prompt.HasActionButton);
        level.Game.Wait(1.2f);
        Assert.Equal(MsgSignGarageBtnView.GarageBtnTxt, prompt.SceneObject.Find("ActionBtnHolder/ActionBtn/Label")!.GetComponent<Jibworks.Engine.Ui.Text>()!.Value);
        level.Game.Tap("ActionBtn");
        level.Game.RunUntilScene("Manufacture");
    }
}
