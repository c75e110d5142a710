/*
 * Pins down how HostCommand turns command-line words into HostOptions and how it reports mistakes.
 * Most tests go through Read, which only parses, and expect either option values or an
 * OptionsError whose message names the fault. The test that calls Run sees the outer layer, where
 * the error becomes a line on the given writer and an exit code, and the run delegate is not
 * called. Paths given to --taps and --data-dir are looked at while parsing, so some tests create
 * temporary files or folders and remove them in a finally block.
 */
using Desktop.Hosting;

namespace Desktop.Tests;

public class HostCommandTests
{
    /// <summary>
    /// The delegate stands for the run itself and returns exit code 0; reading the options gives it
    /// nothing to do.
    /// </summary>
    static HostOptions Read(params string[] args) => new HostCommand(_ => 0).ReadOptions(args);

    [Fact]
    public void Defaults_are_a_portrait_window_that_runs_until_closed()
    {
        var options = Read();
        Assert.Equal((540, 960), (options.Width, options.Height));
        Assert.Null(options.Frames);
        Assert.Empty(options.Screenshots);
        // Same, not Equal: without --taps the options hold the one shared empty script, not a new
        // script without entries.
        Assert.Same(InputScript.Empty, options.Script);
        Assert.True(options.Msaa);
        Assert.False(options.Editor);
    }

    /// <summary>
    /// The file after --editor is optional: with none, Editor is true and EditorFile stays null,
    /// which means a new level.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--editor" }, true, null)]
    [InlineData(new[] { "--editor", "levels/new.json" }, true, "levels/new.json")]
    [InlineData(new[] { "--level", "2" }, false, null)]
    public void The_editor_opens_on_a_file_or_on_a_new_level(string[] args, bool editor, string? file)
    {
        var options = Read(args);
        Assert.Equal((editor, file), (options.Editor, options.EditorFile));
    }

    [Fact]
    public void Every_option_is_read()
    {
        // A repeated --screenshot adds a request instead of replacing the one before. The cells of
        // --move-test are parted by semicolons, and the space after the first one is ignored.
        var options = Read("--frames", "120", "--screenshot", "60:/tmp/a/shot.png", "--screenshot", "90:b.png",
            "--data-dir", "/tmp/data", "--level", "3", "--size", "720x1280", "--no-msaa",
            "--debug-keys", "--safe-area", "0,60,720,1160", "--move-test", "4,2; 5,2;6,3", "--fixed-step", "--today", "2026-02-28");
        Assert.Equal(120, options.Frames);
        Assert.Equal([new ScreenshotRequest(60, "/tmp/a/shot.png"), new ScreenshotRequest(90, "b.png")], options.Screenshots);
        Assert.Equal("/tmp/data", options.DataDir);
        Assert.Equal(3, options.Game.StartLevel);
        Assert.Equal((720, 1280), (options.Width, options.Height));
        Assert.False(options.Msaa);
        Assert.True(options.Game.DebugKeys);
        Assert.Equal(new Engine.UI.Rect(0, 60, 720, 1160), options.SafeArea);
        Assert.Equal([(4, 2), (5, 2), (6, 3)], options.Game.MoveTest!);
        Assert.True(options.FixedStep);
        Assert.Equal(new DateOnly(2026, 2, 28), options.Today);
    }

    /// <summary>
    /// 2026-02-30 has the right shape but names no day in the calendar, so a check of the pattern
    /// alone would let it through; 28.02.2026 is a real day in the wrong format.
    /// </summary>
    [Theory]
    [InlineData("2026-02-30")]
    [InlineData("28.02.2026")]
    [InlineData("today")]
    public void A_day_that_is_not_a_date_is_refused(string value) =>
        Assert.Contains("--today expects a day as YYYY-MM-DD", Assert.Throws<OptionsError>(() => Read("--today", value)).Message);

    /// <summary>
    /// No --size is given, so the area is measured against the default 540x960 window: a height of
    /// 961 is one pixel too tall, and x 10 plus width 540 reaches 550. A negative start such as -8
    /// is refused as badly formed, not as outside the window.
    /// </summary>
    [Theory]
    [InlineData("0,0,540,961", "reaches outside the 540x960 window")]
    [InlineData("10,0,540,960", "reaches outside")]
    [InlineData("0,0,0,960", "above 0")]
    [InlineData("0,80,540", "X,Y,W,H")]
    [InlineData("0,-8,540,900", "X,Y,W,H")]
    [InlineData("a,b,c,d", "X,Y,W,H")]
    public void A_safe_area_that_does_not_parse_or_leaves_the_window_is_refused(string value, string message) =>
        Assert.Contains(message, Assert.Throws<OptionsError>(() => Read("--safe-area", value)).Message);

    /// <summary>
    /// The message quotes only the faulty cell, so 4,2;x,1 names x,1. Cells count from 1, which is
    /// why 0,2 is refused although both parts are numbers, and a lone semicolon holds no cell to
    /// name.
    /// </summary>
    [Theory]
    [InlineData("4,2;x,1", "'x,1'")]
    [InlineData("0,2", "'0,2'")]
    [InlineData("4", "'4'")]
    [InlineData(";", "at least one")]
    public void A_move_test_that_does_not_parse_is_refused_naming_the_cell(string value, string named) =>
        Assert.Contains(named, Assert.Throws<OptionsError>(() => Read("--move-test", value)).Message);

    /// <summary>
    /// The menu option has three states: null when neither switch is given, so that the game's own
    /// choice stands, and true or false when one of them is.
    /// </summary>
    [Theory]
    [InlineData(new string[0], null, false)]
    [InlineData(new[] { "--main-menu" }, true, false)]
    [InlineData(new[] { "--no-main-menu", "--simulate-ads" }, false, true)]
    public void The_menu_and_advertisement_switches_reach_the_game(string[] args, bool? menu, bool ads)
    {
        var options = Read(args);
        Assert.Equal((menu, ads), (options.Game.StartFromMainMenu, options.Game.SimulateRewardedAds));
    }

    [Fact]
    public void Menu_and_no_menu_together_are_refused() =>
        Assert.Contains("--main-menu", Assert.Throws<OptionsError>(() => Read("--main-menu", "--no-main-menu")).Message);

    /// <summary>
    /// Null leaves the rate to the game and 0 means uncapped. That 0 is reached only through
    /// --no-frame-cap, since --fps 0 is refused as a bad option.
    /// </summary>
    [Theory]
    [InlineData(new string[0], null)]
    [InlineData(new[] { "--fps", "144" }, 144)]
    [InlineData(new[] { "--no-frame-cap" }, 0)]
    public void The_drawing_rate_is_the_games_a_given_one_or_uncapped(string[] args, int? rate) =>
        Assert.Equal(rate, Read(args).FrameRate);

    [Fact]
    public void A_drawing_rate_and_no_frame_cap_together_are_refused() =>
        Assert.Contains("--fps", Assert.Throws<OptionsError>(() => Read("--fps", "30", "--no-frame-cap")).Message);

    /// <summary>
    /// Each row breaks one rule: frame counts, rates and levels start at 1, a screenshot needs both
    /// a positive frame and a path, 10 is below the smallest window side of 100, and a data folder
    /// may not be blank.
    /// </summary>
    [Theory]
    [InlineData("--fps", "0", "--fps")]
    [InlineData("--frames", "0", "--frames")]
    [InlineData("--frames", "ten", "ten")]
    [InlineData("--level", "-1", "--level")]
    [InlineData("--screenshot", "shot.png", "FRAME:PATH")]
    [InlineData("--screenshot", "0:shot.png", "FRAME:PATH")]
    [InlineData("--screenshot", "12:", "FRAME:PATH")]
    [InlineData("--size", "540", "--size")]
    [InlineData("--size", "10x960", "--size")]
    [InlineData("--bogus", "1", "--bogus")]
    [InlineData("--data-dir", "", "--data-dir expects a folder")]
    [InlineData("--data-dir", "  ", "--data-dir expects a folder")]
    public void Bad_options_are_named_in_the_message(string option, string value, string named)
    {
        var error = Assert.Throws<OptionsError>(() => Read(option, value));
        Assert.Contains(named, error.Message);
    }

    /// <summary>
    /// Only the start of the line is compared, because some messages go on with text that varies,
    /// such as the system's reason why a file cannot be read. The rows with a null character hold
    /// names that no path may contain; they must end as an ordinary usage error, not as an
    /// unhandled exception.
    /// </summary>
    [Theory]
    [InlineData("--level", "0", "--level expects a positive whole number, got '0'.")]
    [InlineData("--size", "abc", "--size expects WIDTHxHEIGHT in pixels (100 to 8192 each), got 'abc'.")]
    [InlineData("--frames", "-1", "--frames expects a positive whole number, got '-1'.")]
    [InlineData("--screenshot", "x", "--screenshot expects FRAME:PATH with a positive frame number, got 'x'.")]
    [InlineData("--bogus", "1", "'--bogus 1': no such option; expected --help, --version, --frames, --screenshot, --data-dir, --level")]
    [InlineData("--safe-area", "1,2", "--safe-area expects X,Y,W,H as whole pixels with a width and height above 0, got '1,2'.")]
    [InlineData("--taps", "/no/such.taps", "--taps /no/such.taps: cannot be read: ")]
    [InlineData("--taps", "a\0b", "--taps a\0b: cannot be read: ")]
    [InlineData("--data-dir", "a\0b", "--data-dir expects a folder, got a name with a character no path may hold.")]
    [InlineData("--editor", "a\0b", "--editor expects a level file, got a name with a character no path may hold.")]
    [InlineData("--screenshot", "5:a\0b", "--screenshot expects FRAME:PATH")]
    public void A_command_line_mistake_is_one_line_without_the_help_and_exits_2(string option, string value, string line)
    {
        var errors = new StringWriter();
        var ran = false;

        // The flag would show if the run had been started despite the mistake.
        var code = new HostCommand(_ => { ran = true; return 0; }).Run([option, value], errors);

        Assert.Equal((HostCommand.UsageExit, false), (code, ran));
        // TrimEnd drops the final line break, which would otherwise split off an empty second
        // entry; Single then proves that one line was written, without the help text.
        Assert.StartsWith(line, Assert.Single(errors.ToString().TrimEnd().Split(Environment.NewLine)));
    }

    [Fact]
    public void A_long_value_is_quoted_at_most_80_characters_long()
    {
        // The value is 501 characters long; the message shows its first 80 and then three dots.
        var value = new string('9', 500) + "x";
        var error = Assert.Throws<OptionsError>(() => Read("--level", value));
        Assert.Contains($"'{value[..80]}...'", error.Message);
    }

    [Fact]
    public void A_data_dir_that_is_a_file_is_refused_as_no_folder()
    {
        // GetTempFileName also creates the file, so the path exists but is no folder.
        var file = Path.GetTempFileName();
        try { Assert.Contains($"--data-dir {file}: is a file; expected a folder.", Assert.Throws<OptionsError>(() => Read("--data-dir", file)).Message); }
        finally { File.Delete(file); }
    }

    [Fact]
    public void A_bad_tap_script_names_file_and_line()
    {
        var file = Path.GetTempFileName();
        try
        {
            // The comment and the blank line count too, so the unknown target sky is reported on
            // the fourth line of the script.
            File.WriteAllLines(file, ["# taps", "10 board 1 2", "", "12 sky 3 4"]);
            var error = Assert.Throws<OptionsError>(() => Read("--taps", file));
            Assert.Contains($"{file}:4", error.Message);
        }
        finally { File.Delete(file); }
    }

    [Fact]
    public void A_screenshot_past_the_last_frame_is_refused_rather_than_silently_never_taken()
    {
        // The last frame itself is allowed: with 100 frames a screenshot at 100 is accepted and
        // one at 101 refused. The valid request for frame 50 does not rescue the command line.
        var error = Assert.Throws<OptionsError>(() => Read("--frames", "100", "--screenshot", "50:a.png", "--screenshot", "101:late.png"));
        Assert.Equal("--screenshot 101:late.png is past the last frame (--frames 100); it would never be taken.", error.Message);
        Assert.Equal(2, Read("--frames", "100", "--screenshot", "100:last.png", "--screenshot", "1:first.png").Screenshots.Count);
    }

    [Fact]
    public void A_tap_script_that_is_a_folder_says_so()
    {
        var folder = Directory.CreateTempSubdirectory("cc-taps-").FullName;
        try { Assert.Equal($"--taps {folder}: is a folder; expected a file of taps.", Assert.Throws<OptionsError>(() => Read("--taps", folder)).Message); }
        finally { Directory.Delete(folder); }
    }

    [Fact]
    public void A_missing_tap_script_is_an_options_error()
    {
        var error = Assert.Throws<OptionsError>(() => Read("--taps", "/nonexistent/taps.txt"));
        Assert.Contains("/nonexistent/taps.txt", error.Message);
    }

    /// <summary>
    /// The lookup is passed in as a function, so the result does not depend on the machine running
    /// the test. Either variable alone is enough.
    /// </summary>
    [Theory]
    [InlineData("DISPLAY", true)]
    [InlineData("WAYLAND_DISPLAY", true)]
    [InlineData(null, false)]
    public void A_window_needs_X11_or_Wayland(string? variable, bool available) =>
        Assert.Equal(available, Display.IsAvailable(name => name == variable ? ":0" : null));
}
