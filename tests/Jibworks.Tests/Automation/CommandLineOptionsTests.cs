/*
 * Pins down what CommandLineOptions.Parse accepts and the wording of its refusals. Args turns a
 * readable line into an argument array, replacing SCRIPT and DIR with real paths in a temporary
 * folder. The script file is written before each case because Parse checks that the file exists.
 */
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Hosting.Automation;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Automation;

public sealed class CommandLineOptionsTests : IDisposable
{
    private readonly TempFolder _temp = new("cli");
    private readonly string _script;

    public CommandLineOptionsTests()
    {
        _script = Path.Combine(_dir, "run.txt");
        File.WriteAllText(_script, "frames 1\n");
    }

    public void Dispose() => _temp.Dispose();

    private string _dir => _temp.Root;

    /// <summary>
    /// Splits at spaces and knows no quotes, so every argument in a row has to be free of spaces.
    /// Repeated spaces give no empty arguments.
    /// </summary>
    private string[] Args(string line) => line.Replace("SCRIPT", _script).Replace("DIR", _dir)
        .Split(' ', StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void No_arguments_give_the_defaults()
    {
        var options = CommandLineOptions.Parse(Array.Empty<string>());
        Assert.False(options.ShowHelp);
        Assert.Equal(HostOptions.DefaultDataDir(), options.Host.DataDir);
        Assert.Null(options.Host.ScriptPath);
        Assert.False(options.Host.Headless);
        Assert.Equal((1280, 720), (options.Host.Width, options.Host.Height));
    }

    [Fact]
    public void Every_option_is_taken()
    {
        // The value -42 begins with a dash and is still taken as a number, whereas an option name
        // after --script counts as a missing value in the rows below.
        var options = CommandLineOptions.Parse(Args("--data-dir DIR/data --script SCRIPT --headless --size 640x480 --seed -42"));
        Assert.Equal(Path.Combine(_dir, "data"), options.Host.DataDir);
        Assert.Equal(_script, options.Host.ScriptPath);
        Assert.True(options.Host.Headless);
        Assert.Equal((640, 480), (options.Host.Width, options.Host.Height));
        Assert.Equal(-42, options.Host.Seed);
    }

    /// <summary>
    /// In the second row the bad seed comes before -h and would be an error by itself, so help has
    /// to be honoured even after a mistake.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("--seed nope -h")]
    public void Help_wins_over_everything(string line) => Assert.True(CommandLineOptions.Parse(Args(line)).ShowHelp);

    /// <summary>
    /// The rows cover single values and combinations. 99999999999 consists of digits but exceeds
    /// the int limit of 2147483647, so it gets the same message as 1.5. A size needs two positive
    /// numbers, which rules out 0x720 and 12x-7. The last row has a valid script, so only the clash
    /// of --headless with --quit-after-first-frame is left to report.
    /// </summary>
    [Theory]
    [InlineData("--fullscreen", "unknown option '--fullscreen'")]
    [InlineData("play", "unexpected argument 'play'")]
    [InlineData("--seed", "--seed needs a value")]
    [InlineData("--script --headless", "--script needs a value")]
    [InlineData("--seed 1.5", "--seed: '1.5' is not a whole number")]
    [InlineData("--seed 99999999999", "--seed: '99999999999' is not a whole number")]
    [InlineData("--size 1280", "--size: '1280' is not a size like 1280x720")]
    [InlineData("--size 0x720", "--size: '0x720' is not a size")]
    [InlineData("--size 12x-7", "--size: '12x-7' is not a size")]
    [InlineData("--script DIR/missing.txt", "--script: file not found: ")]
    [InlineData("--script DIR", "--script: DIR is a folder, not a script file")]
    [InlineData("--headless", "--headless needs --script FILE")]
    [InlineData("--seed 1 --seed 2", "--seed is given more than once")]
    [InlineData("--script SCRIPT --headless --quit-after-first-frame", "--quit-after-first-frame needs the window")]
    public void Mistakes_are_named(string line, string message)
    {
        var e = Assert.Throws<CommandLineException>(() => CommandLineOptions.Parse(Args(line)));
        // Only the start is compared, so a row may stop before a part that varies, such as the
        // path after "file not found: ". DIR is replaced here as well, because the message quotes
        // the real folder.
        Assert.StartsWith(message.Replace("DIR", _dir), e.Message);
    }
}
