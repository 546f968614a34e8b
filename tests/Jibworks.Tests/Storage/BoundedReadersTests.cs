/*
 * Feeds one table of unreadable paths to both BoundedFile and ScriptParser, so records and scripts
 * are held to the same refusals and reasons. Place turns a row's name into a real path inside the
 * temporary folder. The remaining tests cover a normal read, the cap on reported script errors,
 * and the log file, which is static state and has to be closed again.
 */
using System.Text;
using Jibworks.Engine.Diagnostics;
using Jibworks.Engine.Hosting.Automation;
using Jibworks.Engine.Platform;
using Jibworks.Tests.Harness;
using Jibworks.Tests.Persistence;

namespace Jibworks.Tests.Storage;

/// <summary>
/// Records and scripts are read only from regular files of a bounded size: a named pipe with no writer, a device
/// that never ends or a file of gigabytes is refused at once with a reason, never waited on or read to the end.
/// </summary>
public sealed class BoundedReadersTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string PathOf(string name) => Path.Combine(_folder.Root, name);

    public static TheoryData<string, string> Refused => new()
    {
        { "pipe", "it is a named pipe or a device, not a regular file" },
        { "/dev/zero", "it is a named pipe or a device, not a regular file" },
        { "folder", "it is a folder, not a file" },
        { "huge", "it is larger than 16 MB" },
    };

    /// <summary>
    /// Creates what the row names and returns its path. The device already exists on the system, so
    /// its own path is returned and nothing is created.
    /// </summary>
    private string Place(string what)
    {
        string path = PathOf(what.TrimStart('/').Replace('/', '-'));
        switch (what)
        {
            case "pipe": DamagedRecordTests.MakePipe(path); break;
            case "/dev/zero": return what;
            case "folder": Directory.CreateDirectory(path); break;
            case "huge":
                // One byte past the bound is the smallest size that must be refused. Setting the
                // length avoids writing the content out.
                using (var f = File.Create(path)) f.SetLength(BoundedFile.MaxBytes + 1);
                break;
        }
        return path;
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void What_is_not_a_regular_file_of_a_bounded_size_is_refused_with_its_reason(string what, string reason)
    {
        // The "or" belongs to the pattern, so this reads as Windows and (pipe or /dev/zero); on
        // other systems both rows run.
        if (OperatingSystem.IsWindows() && what is "pipe" or "/dev/zero") return;
        // Throws accepts only this exact exception type, so a failure while Place sets up the path
        // also fails the test.
        var e = Assert.Throws<FileRefusedException>(() => BoundedFile.ReadAllBytes(Place(what)));
        Assert.Equal(reason, e.Reason);
    }

    [Fact]
    public void A_regular_file_up_to_the_bound_reads_whole_and_a_smaller_bound_is_kept()
    {
        string path = PathOf("record.json");
        File.WriteAllText(path, "{\"_isSoundOn\":false}");
        Assert.Equal("{\"_isSoundOn\":false}", Encoding.UTF8.GetString(BoundedFile.ReadAllBytes(path)));
        // The text is 20 bytes long, well within the default bound, so only the bound of 8 passed
        // here can refuse it.
        Assert.Equal("it is larger than 8 bytes", Assert.Throws<FileRefusedException>(() => BoundedFile.ReadAllBytes(path, 8)).Reason);
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_script_that_is_not_a_regular_file_of_a_bounded_size_is_a_bad_script_at_once(string what, string reason)
    {
        if (OperatingSystem.IsWindows() && what is "pipe" or "/dev/zero") return;
        // Placed outside the assertion because the expected message starts with the path.
        string path = Place(what);
        var e = Assert.Throws<ScriptSyntaxException>(() => ScriptParser.ParseFile(path));
        Assert.Equal($"{path}: refused the script: {reason}", Assert.Single(e.Errors));
    }

    [Fact]
    public void A_script_of_thousands_of_bad_lines_reports_the_first_twenty_and_a_count()
    {
        string path = PathOf("noise.txt");
        // The last line is a valid command, so the total must come out as 5000 bad lines and not
        // 5001.
        File.WriteAllText(path, string.Join("\n", Enumerable.Range(0, 5000).Select(i => $"jump {i}")) + "\nframes 1\n");

        var e = Assert.Throws<ScriptSyntaxException>(() => ScriptParser.ParseFile(path));

        // Twenty errors plus one closing line make 21, and that line counts the rest: 5000 - 20 =
        // 4980.
        Assert.Equal(21, e.Errors.Count);
        Assert.StartsWith($"{path}:1: unknown command 'jump'", e.Errors[0]);
        Assert.StartsWith($"{path}:20: ", e.Errors[19]);
        Assert.Equal($"{path}: 4980 more bad lines (5000 in all)", e.Errors[20]);
    }

    [Fact]
    public void The_log_keeps_the_previous_run_beside_it_and_goes_to_the_standard_error_when_it_cannot_open()
    {
        string log = PathOf("jibworks.log");
        try
        {
            // Stands for the log of an earlier run; OpenFile has to move it aside before it starts
            // a new one.
            File.WriteAllText(log, "the story of the crash\n");
            Assert.True(Log.OpenFile(log));
            Log.Info("second run");
            // Closed before the files are read, so that everything logged has reached the disk.
            Log.CloseFile();
            Assert.Equal("the story of the crash\n", File.ReadAllText(log + Log.PreviousSuffix));
            Assert.Contains("second run", File.ReadAllText(log));

            // A folder where the log belongs: it cannot be opened, and the lines go to the standard error.
            string blocked = PathOf("blocked.log");
            Directory.CreateDirectory(blocked);
            var error = new StringWriter();
            // Console.Error belongs to the whole process, so it is put back even when an assertion
            // fails.
            var original = Console.Error;
            Console.SetError(error);
            try
            {
                Assert.False(Log.OpenFile(blocked));
                Log.Info("still told");
            }
            finally
            {
                Console.SetError(original);
            }
            Assert.True(Log.IsOnStandardError);
            Assert.Contains("the log cannot be written to", error.ToString());
            Assert.Contains("still told", error.ToString());
        }
        finally
        {
            // The log outlives this test: left open, it would go on receiving lines from others
            // and hold a file in a folder that Dispose is about to remove.
            Log.CloseFile();
        }
    }
}
