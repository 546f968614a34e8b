/*
 * Tests two halves of the garage's exit check: CheckStageCrane, which decides whether the build
 * may leave and fills Errors, and the static ComposeMessage, which turns a list of errors into the
 * question shown. The message can be tested without a garage, while the check needs a
 * GarageFixture with parts on its grid.
 */
using Jibworks.Manufacture;
using static Jibworks.Core.Types.CranePartType;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Manufacture;

/// <summary>The check on leaving the garage and the message that lists what is missing.</summary>
public class BuildCheckTests
{
    [Fact]
    public void One_missing_essential_is_listed_without_a_number()
    {
        var text = ManufactureErrorsCheckerModel.ComposeMessage(new[] { ManufactureMessages.NoRopes });

        Assert.Equal("There are issue with your current Crane Build:\n\n" + ManufactureMessages.NoRopes + "\n\n" +
                     "Do you still want to exit Garage building mode?", text);
    }

    [Fact]
    public void An_empty_garage_misses_all_three_and_they_are_numbered()
    {
        using var garage = new GarageFixture();
        var checker = garage.Get<ManufactureErrorsCheckerModel>();

        // The check has to run before Errors is read for the message below.
        Assert.False(checker.CheckStageCrane());
        var text = ManufactureErrorsCheckerModel.ComposeMessage(checker.Errors);

        Assert.Equal("There are issues with your current Crane Build:\n\n" +
                     "1. " + ManufactureMessages.NoBase + "\n\n" +
                     "2. " + ManufactureMessages.NoLiftingEngine + "\n\n" +
                     "3. " + ManufactureMessages.NoRopes + "\n\n" +
                     "Do you still want to exit Garage building mode?", text);
    }

    [Fact]
    public void The_starter_crane_with_its_rope_passes_and_presence_is_all_that_counts()
    {
        using var garage = new GarageFixture(storedJson: null);
        var checker = garage.Get<ManufactureErrorsCheckerModel>();
        Assert.True(checker.CheckStageCrane());

        // The starter's base is taken away and a crawler put at (0, 0) without rejoining anything
        // to it. The check still passes, because it asks whether some base exists, not whether the
        // crane hangs together.
        garage.Part(BaseWheelsStarter).Die(Jibworks.Core.Types.DeathReason.Silent);
        garage.Place(BaseCrawler, 0, 0);
        Assert.True(checker.CheckStageCrane());
    }
}
