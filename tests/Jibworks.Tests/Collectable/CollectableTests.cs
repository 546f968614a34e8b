/*
 * Plays a flat stage with a single 25-money pickup and follows the payment into the player model,
 * the stored record and the next visit. Player.json is read before the first level is disposed and
 * then seeds the second, so the last check runs on a record the game itself wrote.
 */
using Jibworks.Collectable;
using Jibworks.Core.Types;
using Jibworks.Dad.Ui;
using Jibworks.Player;
using Jibworks.Tests.Stage;
using static Jibworks.Tests.Stage.LevelMaps;
using static Jibworks.Tests.Stage.MapFixture;

namespace Jibworks.Tests.Collectable;

public class CollectableTests
{
    [Fact]
    public void Money_lying_in_the_stage_pays_once_and_goes_with_its_price_tag_and_comes_back_next_visit()
    {
        var map = Flat(StageType.EasyLoading, Thing(10, "Collectable", 16, Road, Prop("money", "float", 25)));
        string record;
        using (var level = new StageLevel(map, GameHarness_Record(40)))
        {
            var coin = level.Scene.FindFirst<MoneyCollectableView>()!;
            var tags = new List<MoneyItemPanelUi>();
            level.Scene.FindAll(tags);
            Assert.Equal("$25.00", Assert.Single(tags).PriceText);
            var player = level.Resolve<PlayerModel>();
            int changes = 0;
            // Counted apart from the balance, so that a second notification would show even if the
            // total came out right.
            player.OnMoneyChange += _ => changes++;

            level.DriveRightTo(18);
            level.Hold(Jibworks.Engine.Input.Key.A, 3);
            level.DriveRightTo(18);

            Assert.Equal(1, changes);
            // 40 from the seeded record plus 25 from the coin; a second payment would give 90.
            Assert.Equal(65, player.Money);
            Assert.Equal(65, level.StoredPlayer().Money);
            Assert.True(coin.IsDead);
            // The list still holds the tag found earlier.
            tags.Clear();
            level.Scene.FindAll(tags);
            Assert.Empty(tags);
            record = File.ReadAllText(Path.Combine(level.DataFolder, "Player.json"));
        }
        using var again = new StageLevel(map, record);
        Assert.NotNull(again.Scene.FindFirst<MoneyCollectableView>());
    }

    private static string GameHarness_Record(float money) => Harness.GameHarness.ReturningPlayerRecord(money);
}
