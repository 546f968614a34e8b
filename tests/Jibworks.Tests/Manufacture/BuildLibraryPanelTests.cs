/*
 * Runs the library panel through the whole game: helpers feed raw key and character input, buttons
 * are tapped by name, and frames are stepped so that the game reacts. Results are then read from
 * the models resolved in the current garage scene and from the records in the harness's store. The
 * first test follows one long session in which each step relies on the money, slots and selection
 * left by the one before. The second carries a share code between two games run one after the
 * other.
 */
using Jibworks.App.Boot;
using Jibworks.Engine.Input;
using Jibworks.Engine.Platform;
using Jibworks.Engine.Storage;
using Jibworks.Engine.Ui;
using Jibworks.Manufacture.Library;
using Jibworks.Manufacture.Library.Ui;
using Jibworks.Player;
using Jibworks.Storage;
using Jibworks.Storage.Share;
using Jibworks.Tests.Harness;
using static Jibworks.Core.Types.CranePartType;

namespace Jibworks.Tests.Manufacture;

/// <summary>The Builds panel in the booted game, driven by taps, typed text and keys as a player drives it.</summary>
public class BuildLibraryPanelTests
{
    [Fact]
    public void A_player_names_and_keeps_two_builds_switches_between_them_and_deletes_one()
    {
        // The purse starts at 1000, the base for the sums below.
        using var game = GameHarness.InGarage(1000f);
        var garage = GameScenes.Current!;
        var player = garage.Resolve<PlayerModel>();
        var library = garage.Resolve<BuildLibraryModel>();
        game.Tap("LibraryBtn");
        game.Wait(0.5f);
        var panel = garage.Resolve<BuildLibraryPanel>();
        Assert.True(panel.IsOpened);
        Assert.True(panel.NameField.IsEditing);
        Assert.Equal("", panel.NameField.Value);

        // The box takes the keys at once: Backspace takes a letter, Enter keeps the build under the typed name.
        Type(game, "Startrr");
        // Two separate presses take "Startrr" back to "Start", and typing "er" then makes
        // "Starter".
        Press(game, Key.Back);
        Press(game, Key.Back);
        Type(game, "er");
        Press(game, Key.Enter);
        Assert.Equal("Starter", Assert.Single(library.Slots).Name);

        var boom = garage.Resolve<Jibworks.Dad.DadItemsRepository>().Get(Boom)!;
        // Removing the boom through its own panel refunds 55, hence 1055. Keeping "Starter"
        // beforehand cost nothing.
        boom.GetController<Jibworks.Dad.DadItemSettingsUiController>()!.Remove();
        game.Frames();
        Assert.Equal(1055f, player.Money);
        game.Tap("LibraryNameField");
        Assert.Equal("Starter", panel.NameField.Value);
        // Ctrl+Z while typing is the box's, not the garage's: the boom stays removed.
        Press(game, Key.LeftControl, Key.Z);
        Assert.Null(garage.Resolve<Jibworks.Dad.DadItemsRepository>().Get(Boom));
        // One held key empties all seven letters of "Starter", so this relies on the key repeating
        // while it is down.
        Hold(game, Key.Back, 1f);
        Assert.Equal("", panel.NameField.Value);
        Type(game, "No boom");
        game.Tap("LibrarySaveAsBtn");
        Assert.Equal(new[] { "Starter", "No boom" }, library.Slots.Select(s => s.Name));
        // Read from the store while the panel is still open: both slots are already written,
        // without waiting for it to close.
        Assert.True(PrefsRecord.TryRead<BuildLibraryRecord>(game.Store, BuildLibraryStore.SAVE_KEY, out var stored));
        Assert.Equal(2, stored.Slots.Length);

        game.Tap("LibrarySlot0");
        Assert.Equal("Starter", panel.NameField.Value);
        game.Tap("LibraryLoadBtn");
        // The boom's springs went with it unrefunded; the starter crane brings them back, and they are paid for.
        Assert.Equal(1055f - library.WorthOf(0) + library.WorthOf(1), player.Money, 2);
        // Bringing the boom back costs more than its 55 refund, because the lost springs are
        // bought again as well.
        Assert.True(library.WorthOf(0) - library.WorthOf(1) > 55f);
        Assert.NotNull(garage.Resolve<Jibworks.Dad.DadItemsRepository>().Get(Boom));
        game.Tap("LibrarySlot1");
        game.Tap("LibraryLoadBtn");
        // The second swap reverses the first: the starter crane is sold at its worth and the
        // boomless one bought at its own, which ends at 1055 again.
        Assert.Equal(1055f, player.Money);
        Assert.Null(garage.Resolve<Jibworks.Dad.DadItemsRepository>().Get(Boom));

        // Slot 1, "No boom", is still the selected one, so that is the build deleted, and only
        // after the confirm button is tapped.
        game.Tap("LibraryDeleteBtn");
        game.Wait(0.5f);
        game.Tap("DeleteBuildConfirmBtn");
        Assert.Equal("Starter", Assert.Single(library.Slots).Name);
        game.Wait(0.5f);

        // Escape stops the typing first, then closes the panel.
        Assert.True(panel.IsOpened);
        game.Tap("LibraryNameField");
        Assert.True(panel.NameField.IsEditing);
        Press(game, Key.Escape);
        Assert.False(panel.NameField.IsEditing);
        Assert.True(panel.IsOpened);
        Press(game, Key.Escape);
        game.Wait(0.5f);
        Assert.False(panel.IsOpened);
    }

    [Fact]
    public void A_code_copied_in_one_garage_pastes_into_another_data_folder_as_the_same_crane()
    {
        string code;
        float worth;
        // The first game is disposed before the second starts, so only the code and the worth,
        // held in locals, pass between them.
        using (var first = GameHarness.InGarage(1000f))
        {
            var garage = GameScenes.Current!;
            // Turning the tower makes the crane differ from the starter, so a paste that did
            // nothing could not pass for a success.
            garage.Resolve<Jibworks.Dad.DadItemsRepository>().Get(Tower)!
                .GetController<Jibworks.Dad.DadItemSettingsUiController>()!.Rotate();
            first.Tap("LibraryBtn");
            first.Wait(0.5f);
            first.Tap("LibraryCopyCodeBtn");
            code = PlatformServices.Clipboard.GetText()!;
            worth = garage.Resolve<Jibworks.Manufacture.ManufactureClearRefundModel>().Worth();
            Assert.StartsWith("JIB1-", code);
        }

        using var second = GameHarness.InGarage(300f);
        var other = GameScenes.Current!;
        var before = other.Resolve<Jibworks.Manufacture.ManufactureClearRefundModel>().Worth();
        second.Tap("LibraryBtn");
        second.Wait(0.5f);
        // The line breaks around the code check that a paste accepts surrounding white space, as
        // copied text often has.
        PlatformServices.Clipboard.SetText("\n" + code + "\n");
        second.Tap("LibraryPasteCodeBtn");

        Assert.Equal(ShareCode.Encode(other.Resolve<Jibworks.Manufacture.StorageManufactoreSaveModel>().BuildData()), code);
        // The second crane is sold at its worth and the pasted one bought at its own, starting
        // from 300.
        Assert.Equal(300f + before - worth, other.Resolve<PlayerModel>().Money, 2);
        // The pasted crane is also saved as the garage's current build, not just shown on the
        // grid.
        Assert.True(PrefsRecord.TryRead<DadSaveData>(second.Store, StorageSaveLoadModel.SAVE_KEY, out var stored));
        Assert.Equal(code, ShareCode.Encode(stored));
    }

    private static void Type(GameHarness game, string text)
    {
        // All characters are queued before a frame runs, so the box receives the whole text in
        // order.
        foreach (char c in text) game.Runtime.RawInput.Type(c);
        game.Frames();
    }

    private static void Press(GameHarness game, params Key[] keys)
    {
        // All keys go down before any frame runs, so LeftControl and Z arrive as one chord. The
        // frames between down and up let the game see them held, and those after the release let
        // the next press of the same key count as a new one.
        foreach (var key in keys) game.Runtime.RawInput.SetKey(key, true);
        game.Frames();
        foreach (var key in keys) game.Runtime.RawInput.SetKey(key, false);
        game.Frames();
    }

    private static void Hold(GameHarness game, Key key, float seconds)
    {
        // Unlike Press, the key stays down over the given game time, long enough for it to repeat.
        game.Runtime.RawInput.SetKey(key, true);
        game.Wait(seconds);
        game.Runtime.RawInput.SetKey(key, false);
        game.Frames();
    }
}
