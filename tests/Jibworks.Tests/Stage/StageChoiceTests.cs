/*
 * Checks which stage a scene shows, first by calling the choice directly with each input, then in
 * the running game. The second test goes from the first start to the menu, back to Construction
 * and through a reload, reading the stage from the current scene's StageView. The picked stage is
 * set on an object from the game's global container, while StageView and SceneModel are resolved
 * anew from GameScenes.Current after each scene change.
 */
using Jibworks.App.Boot;
using Jibworks.Core.Scenes;
using Jibworks.Core.Types;
using Jibworks.Stage;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Stage;

/// <summary>Which stage a scene shows.</summary>
public class StageChoiceTests
{
    [Theory]
    // scene, stage chosen so far, test mode, the stage shown (the menu's display stage is MainMenu, the first run's EasyLoading)
    [InlineData(SceneType.Construction, StageType.Undefined, false, StageType.EasyLoading)]
    [InlineData(SceneType.Construction, StageType.Undefined, true, StageType.MainMenu)]
    [InlineData(SceneType.Construction, StageType.Hill, false, StageType.Hill)]
    [InlineData(SceneType.Construction, StageType.Hill, true, StageType.Hill)]
    [InlineData(SceneType.MainMenu, StageType.Hill, false, StageType.MainMenu)]
    [InlineData(SceneType.MainMenu, StageType.Undefined, false, StageType.MainMenu)]
    public void A_level_shows_the_chosen_stage_and_the_menu_its_own(SceneType scene, StageType chosen, bool testMode, StageType shown) =>
        Assert.Equal(shown, StagesConstructionInstaller.Choose(scene, chosen, StageType.MainMenu, StageType.EasyLoading, testMode));

    [Fact]
    public void The_first_start_opens_the_first_stage_and_a_restart_keeps_the_stage_played()
    {
        using var game = new GameHarness();
        game.RunUntilScene("Construction");
        Assert.Equal(StageType.EasyLoading, GameScenes.Current!.Resolve<StageView>().StageType);

        JibworksGame.Global!.Resolve<StageInGameData>().SetConstructionStage(StageType.Hill);
        GameScenes.Current!.Resolve<SceneModel>().Load(SceneType.MainMenu);
        game.RunUntilScene("MainMenu");
        GameScenes.Current!.Resolve<SceneModel>().Load(SceneType.Construction);
        game.RunUntilScene("Construction");
        Assert.Equal(StageType.Hill, GameScenes.Current!.Resolve<StageView>().StageType);
        // The reload leads from Construction to Construction, so the new scene is told from the
        // old by its object, not its name. The loop gives up after 60 rounds, and the NotSame
        // check then fails.
        var before = game.Scene;
        GameScenes.Current!.Resolve<SceneModel>().Reload();
        for (int i = 0; i < 60 && game.Scene == before; i++) game.Frames();
        Assert.NotSame(before, game.Scene);
        Assert.Equal(StageType.Hill, GameScenes.Current!.Resolve<StageView>().StageType);
    }
}
