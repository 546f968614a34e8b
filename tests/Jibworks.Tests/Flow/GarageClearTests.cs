using Jibworks.App.Boot;
using Jibworks.Dad;
using Jibworks.Engine.Storage;
using Jibworks.Manufacture;
using Jibworks.Manufacture.Ui;
using Jibworks.Player;
using Jibworks.Rope;
using Jibworks.Spring;
using Jibworks.Storage;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Flow;

/// <summary>The Clear button as a player with no money meets it, in the real game.</summary>
public class GarageClearTests
{
    // The starter crane sells for its parts (base 150, tower 55, boom 55, three pulleys 45, light winch 60),
    // its rope ($14.85) and its four springs ($64.86: light ones of √5 m and √10 m, plain ones of √13 m).
    private const float StarterCraneWorth = 365f + 14.846f + 64.860f;

    private static float Money(GameHarness game) => GameScenes.Current!.Resolve<PlayerModel>().Money;

    private static DadSaveData Stored(GameHarness game)
    {
        Assert.True(PrefsRecord.TryRead<DadSaveData>(game.Store, StorageSaveLoadModel.SAVE_KEY, out var stored));
        return stored;
    }

    [Fact]
    public void Clear_asks_first_then_refunds_every_part_rope_and_spring_and_stores_the_empty_build()
    {
        using var game = GameHarness.InGarage(0f);
        var garage = GameScenes.Current!;
        var items = garage.Resolve<DadItemsRepository>();
        Assert.Equal(7, items.Cnt);

        // Asked, and answered Back: nothing changes.
        game.Tap("StorageClearBtn");
        var dlg = garage.Resolve<ClearManufactureDlg>();
        Assert.True(dlg.IsOpened);
        Assert.Contains(ManufactureMessages.ClearQuestion, AllText(dlg));
        game.Wait(0.6f);
        game.Tap("ClearBackBtn");
        Assert.False(dlg.IsOpened);
        Assert.Equal(7, items.Cnt);
        Assert.Equal(0f, Money(game));
        game.Wait(0.6f);

        game.Tap("StorageClearBtn");
        game.Wait(0.6f);
        game.Tap("ClearConfirmBtn");
        game.Frames(2);

        Assert.Equal(0, items.Cnt);
        Assert.Equal(0, garage.Resolve<RopeRepository>().Cnt);
        Assert.Equal(0, garage.Resolve<SpringSketchRepository>().Cnt);
        Assert.Equal(StarterCraneWorth, Money(game), 1);
        var stored = Stored(game);
        Assert.Empty(stored.Items);
        Assert.Empty(stored.Ropes);
        Assert.Empty(stored.Springs);
        // The money is on record too, not only on screen.
        Assert.True(PrefsRecord.TryRead<PlayerModel>(game.Store, PlayerModel.SAVE_KEY, out var player));
        Assert.Equal(StarterCraneWorth, player.Money, 1);

        // Load brings back what is stored (nothing), and pays nothing twice.
        game.Tap("StorageLoadBtn");
        game.Frames(2);
        Assert.Equal(0, items.Cnt);
        Assert.Equal(StarterCraneWorth, Money(game), 1);

        // The money buys a crane again: the dearest starter part, the base, for one.
        Assert.True(garage.Resolve<PlayerModel>().IsMoneyEnought(150f));
    }

    private static string AllText(ClearManufactureDlg dlg)
    {
        var texts = new List<Jibworks.Engine.Ui.Text>();
        dlg.SceneObject.GetComponentsInChildren(texts, includeInactive: true);
        return string.Join("\n", texts.Select(t => t.Value));
    }
}
