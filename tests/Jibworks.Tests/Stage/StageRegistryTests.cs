/*
 * Checks the stage registry in two ways: against the templates of the shipped maps, and against a
 * small registry built by hand from Template. The registry holds no progress of its own, so each
 * test passes in a predicate that says which stages are finished. xUnit makes a new instance of
 * the class per test case, so the runtime is created by a field initialiser and shut down in
 * Dispose every time.
 */
using Jibworks.Art;
using Jibworks.Core.Types;
using Jibworks.Engine.Core;
using Jibworks.Stage;
using Jibworks.Stage.Maps;

namespace Jibworks.Tests.Stage;

/// <summary>The stage registry's order and the stage list's rules over it: numbers, next stage, current and available stages.</summary>
public class StageRegistryTests : IDisposable
{
    // Templates are built with the game's sprites, as the game builds them.
    private readonly Jibworks.Engine.Hosting.GameRuntime _runtime = Harness.TestRuntime.Create();
    /// <summary>
    /// Field initialisers run from top to bottom, so this must stay below the runtime it depends
    /// on.
    /// </summary>
    private readonly StagesStaticRepository Shipped = new(StageMapStore.InAssets(AssetLocator.AssetsFolder()));

    public void Dispose() => _runtime.Shutdown();

    /// <summary>
    /// The expected play order is written out by hand, so a change of order in the registry shows
    /// up as a failure here.
    /// </summary>
    private static readonly StageType[] Seven =
    {
        StageType.EasyLoading, StageType.Potholes, StageType.Floors, StageType.Hill,
        StageType.Industrial, StageType.UpsAndDowns, StageType.DiggingDown,
    };

    [Fact]
    public void The_seven_stages_come_first_in_play_order_and_the_unlisted_templates_after_them()
    {
        Assert.Equal(Seven.Append(StageType.MainMenu).Append(StageType.ProvingGround), Shipped.Items.Select(t => t.View.StageType));
        Assert.Equal(Seven, Shipped.Listed.Select(v => v.StageType));
        // Numbers count from one: EasyLoading is 1 and DiggingDown is 7. That leaves 0 free to
        // mean "not listed".
        Assert.Equal(Enumerable.Range(1, 7), Seven.Select(s => Shipped.ListedNumber(s)));
        Assert.Equal(0, Shipped.ListedNumber(StageType.MainMenu));
        Assert.Equal(0, Shipped.ListedNumber(StageType.ProvingGround));
    }

    /// <summary>
    /// NextListed gives null when nothing follows; the test turns that into Undefined so a row can
    /// state it as a plain enum value.
    /// </summary>
    [Theory]
    [InlineData(StageType.EasyLoading, StageType.Potholes)]
    [InlineData(StageType.UpsAndDowns, StageType.DiggingDown)]
    [InlineData(StageType.DiggingDown, StageType.Undefined)] // the last stage has no next: not the menu's yard
    [InlineData(StageType.MainMenu, StageType.Undefined)]
    [InlineData(StageType.ProvingGround, StageType.Undefined)]
    public void The_next_stage_is_the_next_listed_one(StageType current, StageType next) =>
        Assert.Equal(next, Shipped.NextListed(current)?.StageType ?? StageType.Undefined);

    /// <summary>
    /// In the third row only Hill is finished. EasyLoading is open as the first stage, Hill because
    /// it is finished and Industrial because it follows Hill, while Potholes and Floors stay shut.
    /// </summary>
    public static TheoryData<StageType[], StageType, StageType[]> Progress => new()
    {
        // finished stages, the current one, the stages that may be opened
        { [], StageType.EasyLoading, [StageType.EasyLoading] },
        { [StageType.EasyLoading, StageType.Potholes], StageType.Floors, [StageType.EasyLoading, StageType.Potholes, StageType.Floors] },
        // A stage finished out of order (the stage list in cinematic mode) opens the one after it, not those between.
        { [StageType.Hill], StageType.EasyLoading, [StageType.EasyLoading, StageType.Hill, StageType.Industrial] },
        { Seven, StageType.Undefined, Seven },
    };

    [Theory]
    [MemberData(nameof(Progress))]
    public void Current_and_available_stages_follow_the_finished_ones(StageType[] finished, StageType current, StageType[] available)
    {
        bool IsFinished(StageType s) => finished.Contains(s);
        Assert.Equal(current, Shipped.Current(IsFinished)?.StageType ?? StageType.Undefined);
        // Filtering the play order keeps its sequence, so a row must name its available stages in
        // play order too.
        Assert.Equal(available, Seven.Where(s => Shipped.IsAvailable(s, IsFinished)));
        Assert.False(Shipped.IsAvailable(StageType.MainMenu, IsFinished));
    }

    [Fact]
    public void With_an_unlisted_template_first_the_first_listed_stage_is_number_one_and_current()
    {
        // The unlisted template takes index 0, so a number or a "first stage" taken from the
        // position among all templates would give EasyLoading 2 instead of 1.
        var registry = new StagesStaticRepository([Template(StageType.MainMenu, listed: false), Template(StageType.EasyLoading), Template(StageType.Potholes)]);
        Assert.Equal(1, registry.ListedNumber(StageType.EasyLoading));
        Assert.Equal(StageType.EasyLoading, registry.Current(_ => false)?.StageType);
        Assert.True(registry.IsAvailable(StageType.EasyLoading, _ => false));
        Assert.False(registry.IsAvailable(StageType.Potholes, _ => false));
    }

    /// <summary>
    /// The view needs a start transform, so the root gets a child object to supply it.
    /// </summary>
    private static Prefab<StageView> Template(StageType type, bool listed = true) => new(type.ToString(), () =>
    {
        var root = new SceneObject(type.ToString());
        var start = new SceneObject("PlayerStart", root.Transform);
        root.AddComponent(new StageView { StageType = type, PlayerStart = start.Transform, UseInStagesList = listed });
        return root;
    });
}
