using Jibworks.Engine.Diagnostics;

namespace Jibworks.Tests.Harness;

/// <summary>The verdict every test gets on its log: the net that catches errors the game swallowed.</summary>
public class TestLogTests
{
    private static LogLine Error(string text) => new(0, LogLevel.Error, text);
    private static LogLine Warning(string text) => new(0, LogLevel.Warning, text);

    public static TheoryData<LogLine[], string[], string[]> Cases => new()
    {
        // lines, declared fragments, what the verdict must say (empty: the test passes)
        { [], [], [] },
        { [Warning("Can't find Missing in Templates!!!")], [], [] },
        { [Error("Exception in Crate (Cargo) during Update: boom")], [], ["1 error line(s)", "Exception in Crate (Cargo) during Update: boom"] },
        { [Error("kept aside as Player.json.corrupt-1"), Error("kept aside as Player.json.corrupt-2")], ["kept aside"], [] },
        { [Error("kept aside"), Error("refused to write")], ["kept aside"], ["1 error line(s)", "refused to write"] },
        { [Warning("refused to write")], ["refused to write"], ["Expected an error containing \"refused to write\""] },
        { [Error("Kept Aside")], ["kept aside"], ["1 error line(s)", "Expected an error containing \"kept aside\""] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Undeclared_errors_and_unmet_expectations_fail_the_test(LogLine[] lines, string[] declared, string[] verdict)
    {
        var said = TestLog.Verdict(lines, declared);

        if (verdict.Length == 0) Assert.Null(said);
        else foreach (var part in verdict) Assert.Contains(part, said);
    }

    [Fact]
    public void Lines_of_another_test_running_beside_this_one_are_not_this_tests()
    {
        int mark = TestLog.Mark;
        // A thread that does not inherit this test's flow stands for a test running beside it.
        var other = new Thread(() => Log.Warning("from the other test"));
        other.UnsafeStart();
        other.Join();
        Log.Warning("from this test");
        Task.Run(() => Log.Warning("from work this test started")).Wait();

        Assert.Equal(["from this test", "from work this test started"], TestLog.LinesSince(mark).Select(l => l.Text));
    }
}
