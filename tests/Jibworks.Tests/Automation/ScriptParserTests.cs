/*
 * Specifies the automation script language through ScriptParser. ParseLine handles one line and
 * gives a command, or null when there is nothing to run. Parse and ParseFile handle whole scripts
 * and gather their mistakes into a ScriptSyntaxException. Good lines are checked by printing the
 * command back in canonical form along with its length in frames, bad lines by the start of their
 * message. The tables therefore serve as the reference for syntax, timing and wording, and a
 * change to any of these has to be made here too.
 */
using Jibworks.Engine.Hosting.Automation;
using Jibworks.Engine.Input;

namespace Jibworks.Tests.Automation;

public class ScriptParserTests
{
    /// <summary>
    /// Taken once when the class is initialised, so the expected paths below hold only while no
    /// test changes the process's current directory.
    /// </summary>
    private static readonly string Cwd = Directory.GetCurrentDirectory();

    /// <summary>
    /// The third value is the number of frames the command lasts, at 60 per second: 0.5 s is 30 and
    /// a drag of 0.25 s is 15. A wait or drag of zero seconds still takes one frame, while "frames
    /// 0" takes none. The canonical form drops comments and extra spaces, corrects the case of key
    /// and button names, and quotes only where a space requires it, putting the @ inside the
    /// quotes. A # within quotes is text, not a comment.
    /// </summary>
    [Theory]
    [InlineData("wait 0.5", "wait 0.5", 30)]
    [InlineData("wait 0", "wait 0", 1)]
    [InlineData("wait 0.1", "wait 0.1", 6)]
    [InlineData("frames 12", "frames 12", 12)]
    [InlineData("frames 0", "frames 0", 0)]
    [InlineData("  pointer down 10 20   # press", "pointer down 10 20", 0)]
    [InlineData("pointer move 10.5 -3", "pointer move 10.5 -3", 0)]
    [InlineData("pointer up @Play", "pointer up @Play", 0)]
    [InlineData("tap @\"Play Button\"", "tap \"@Play Button\"", 0)]
    [InlineData("tap \"@Play Button\"", "tap \"@Play Button\"", 0)]
    [InlineData("drag 1 2 3 4 0.25", "drag 1 2 3 4 0.25", 15)]
    [InlineData("drag @Part 300 400 1", "drag @Part 300 400 1", 60)]
    [InlineData("drag @A @B 0", "drag @A @B 0", 1)]
    [InlineData("wheel -2", "wheel -2", 0)]
    [InlineData("key down Left", "key down Left", 0)]
    [InlineData("key up space", "key up Space", 0)]
    [InlineData("key press D1", "key press D1", 0)]
    [InlineData("key press F11", "key press F11", 0)]
    [InlineData("pad press a", "pad press A", 0)]
    [InlineData("pad down DPadLeft", "pad down DPadLeft", 0)]
    [InlineData("pad up start", "pad up Start", 0)]
    [InlineData("pad stick left -1 0.25", "pad stick left -1 0.25", 0)]
    [InlineData("pad stick right 0 -0.5", "pad stick right 0 -0.5", 0)]
    [InlineData("pad connect", "pad connect", 0)]
    [InlineData("pad disconnect", "pad disconnect", 0)]
    [InlineData("text hello", "text hello", 1)]
    [InlineData("text \"My crane #2\"", "text \"My crane #2\"", 1)]
    [InlineData("expect-scene MainMenu", "expect-scene MainMenu", 0)]
    [InlineData("expect-scene \"Level 1\" # quoted", "expect-scene \"Level 1\"", 0)]
    public void Good_lines_read_back_in_canonical_form(string line, string canonical, int frames)
    {
        // The 7 is arbitrary. It only has to come back in Line, since the parser cannot know the
        // position of a single line by itself.
        var command = ScriptParser.ParseLine(line, 7)!;
        Assert.Equal(canonical, command.ToString());
        Assert.Equal(7, command.Line);
        Assert.Equal(frames, command.Frames);
    }

    /// <summary>
    /// These commands stand apart from the table above because their text depends on where the
    /// tests run. The last row shows that quotes protect both the space and the # in a file name.
    /// </summary>
    [Theory]
    [InlineData("screenshot shot.png", ScriptCommandKind.Screenshot, "shot.png")]
    [InlineData("dump out/state.json", ScriptCommandKind.Dump, "out/state.json")]
    [InlineData("dump \"my dumps/a#1.json\"", ScriptCommandKind.Dump, "my dumps/a#1.json")]
    public void Output_files_resolve_against_the_current_directory(string line, ScriptCommandKind kind, string relative)
    {
        var command = ScriptParser.ParseLine(line, 1)!;
        Assert.Equal(kind, command.Kind);
        // GetFullPath also evens out the separators, so the forward slashes in the rows match on
        // Windows too.
        Assert.Equal(Path.GetFullPath(Path.Combine(Cwd, relative)), command.Text);
    }

    /// <summary>
    /// Null means nothing to run and is not an error, so scripts may be spaced and commented
    /// freely.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   \t ")]
    [InlineData("# a comment")]
    [InlineData("   # indented comment")]
    public void Blank_and_comment_lines_are_no_commands(string line) => Assert.Null(ScriptParser.ParseLine(line, 1));

    /// <summary>
    /// Several rows guard against input that a plain .NET parse would let through. NaN is a valid
    /// float, and Enum.TryParse accepts "65" and "A,B", yet none of them names a usable time, key
    /// or button. None is refused for the same reason. Command words are case sensitive, so "Tap"
    /// is unknown, although key names are not. Stick values must lie within -1 to 1, so 1.5 is
    /// refused instead of clamped.
    /// </summary>
    [Theory]
    [InlineData("jump 3", "unknown command 'jump'")]
    [InlineData("Tap 1 2", "unknown command 'Tap'")]
    [InlineData("wait", "wait needs a number of seconds")]
    [InlineData("wait soon", "wait: 'soon' is not a number of seconds")]
    [InlineData("wait -1", "wait: '-1' is negative")]
    [InlineData("wait NaN", "wait: 'NaN' is not a number of seconds")]
    [InlineData("wait 1 2", "wait: unexpected '2' after the arguments")]
    [InlineData("frames 1.5", "frames: '1.5' is not a whole number of frames")]
    [InlineData("frames -3", "frames: '-3' is not a whole number of frames")]
    [InlineData("pointer press 1 2", "pointer: expected down, move or up, not 'press'")]
    [InlineData("pointer", "pointer needs down, move or up")]
    [InlineData("pointer down 10", "pointer down needs Y after X 10")]
    [InlineData("pointer down x 10", "pointer down: 'x' is not a pixel coordinate")]
    [InlineData("tap", "tap needs X Y or @NAME")]
    [InlineData("tap @", "tap: '@' needs an object name")]
    [InlineData("tap @Play Button", "tap: unexpected 'Button' after the arguments (quote names")]
    [InlineData("drag 1 2 3 4", "drag needs a duration in seconds after the two points")]
    [InlineData("drag 1 2 @B", "drag needs a duration")]
    [InlineData("wheel up", "wheel: 'up' is not a number of notches")]
    [InlineData("key press", "key press needs a key name")]
    [InlineData("key hold A", "key: expected down, up or press, not 'hold'")]
    [InlineData("key press Enterr", "key press: unknown key 'Enterr'")]
    [InlineData("key press 65", "key press: unknown key '65'")]
    [InlineData("key press A,B", "key press: unknown key 'A,B'")]
    [InlineData("key down None", "key down: unknown key 'None'")]
    [InlineData("pad", "pad needs down, up, press, stick, connect or disconnect")]
    [InlineData("pad hold A", "pad: expected down, up, press, stick, connect or disconnect, not 'hold'")]
    [InlineData("pad press", "pad press needs a button name")]
    [InlineData("pad press Z", "pad press: unknown button 'Z' (known: A, B, X, Y, Back, Start")]
    [InlineData("pad press None", "pad press: unknown button 'None'")]
    [InlineData("pad press 1", "pad press: unknown button '1'")]
    [InlineData("pad press A,B", "pad press: unknown button 'A,B'")]
    [InlineData("pad stick middle 0 0", "pad stick: expected left or right, not 'middle'")]
    [InlineData("pad stick left 0.5", "pad stick left needs Y, a number from -1 to 1")]
    [InlineData("pad stick left 1.5 0", "pad stick left: X 1.5 is outside -1 to 1")]
    [InlineData("pad stick right 0 up", "pad stick right: 'up' is not Y, a number from -1 to 1")]
    [InlineData("text", "text needs the text to type")]
    [InlineData("text \"\"", "text: nothing to type")]
    [InlineData("text two words", "text: unexpected 'words' after the arguments")]
    [InlineData("screenshot", "screenshot needs a file name")]
    [InlineData("dump a.json b.json", "dump: unexpected 'b.json'")]
    [InlineData("expect-scene", "expect-scene needs a scene name")]
    [InlineData("expect-scene \"Main", "a quote is not closed")]
    public void Bad_lines_name_the_file_line_and_mistake(string line, string message)
    {
        var e = Assert.Throws<ScriptSyntaxException>(() => ScriptParser.Parse($"frames 1\n{line}\n", "play.txt"));
        Assert.StartsWith($"play.txt:2: {message}", Assert.Single(e.Errors));
    }

    [Fact]
    public void A_whole_file_is_checked_and_every_bad_line_reported()
    {
        // The lines are 1 comment, 2 blank, 3 wait, 4 tapp, 5 key and 6 frames, so the errors
        // belong to 4 and 6. Parsing has to carry on after the first mistake to reach the second,
        // and each \r\n must count as one line break.
        const string text = "# warm-up\r\n\r\nwait 1\r\ntapp 3 4\r\nkey press Space # jump\r\nframes x\r\n";
        var e = Assert.Throws<ScriptSyntaxException>(() => ScriptParser.Parse(text, "s.txt"));
        Assert.Equal(2, e.Errors.Count);
        Assert.StartsWith("s.txt:4: unknown command 'tapp'", e.Errors[0]);
        Assert.StartsWith("s.txt:6: frames: 'x'", e.Errors[1]);

        var good = ScriptParser.Parse("# warm-up\r\n\r\nwait 1\r\nkey press Space # jump\r\n", "s.txt");
        // Comments and blank lines yield no commands but still count as lines, so the two commands
        // report 3 and 4, not 1 and 2.
        Assert.Equal(new[] { 3, 4 }, good.Commands.Select(c => c.Line));
        Assert.Equal(Key.Space, good.Commands[1].Key);
    }

    [Fact]
    public void A_missing_file_is_a_syntax_error_naming_it()
    {
        // The test relies on no file of this name being in the temporary folder.
        string path = Path.Combine(Path.GetTempPath(), "jibworks-no-such-script.txt");
        // The failed read arrives as the same exception type as a bad script, so a caller needs
        // only one handler. The message starts with the path alone, as there is no line to point
        // to.
        var e = Assert.Throws<ScriptSyntaxException>(() => ScriptParser.ParseFile(path));
        Assert.StartsWith($"{path}: cannot read the script", e.Message);
    }
}
