/// <summary>The game played in the real window with the keyboard alone: level 1 won, then the settings and the main menu.</summary>
public class KeyboardWindowTests
{
    readonly string work = Directory.CreateTempSubdirectory("keyboard-window-").FullName;

    [Fact]
    public void Keys_alone_win_level_one_take_the_next_level_and_walk_through_the_settings_and_the_main_menu()
    {
        var script = Path.Combine(work, "keys.taps");
        // Space goes down at frames 180, 220 and so on to 420: seven presses for level 1's six
        // stickmen.
        File.WriteAllLines(script,
        [
            "# The first key shows the highlight on a stickman that can leave; each Enter sends one off (a spare one does nothing).",
            "150 key Down", .. Enumerable.Range(0, 7).Select(i => $"{180 + 40 * i} key Space"),
            "# The win panel's Next, taken by Enter once it shows (an Enter before it does nothing).",
            "1000 key Enter", "1100 key Enter",
            "# Level 2: the mouse hides the highlight; Escape opens the settings, Tab shows the highlight on its biggest",
            "# button (Quit), Shift+Tab steps back to Home, and Enter goes home: nothing was tapped, so nothing is asked.",
            "1290 hover screen 5 5", "1300 key Escape", "1310 key Tab", "1320 key Shift+Tab", "1330 key Enter",
            "# The main menu: Enter takes its Play.",
            "1500 key Enter",
        ]);
        // Each picture falls between two script steps: 160 after the first Down, 1325 after
        // Shift+Tab and before the Enter that goes home, 1450 before the Enter that takes Play,
        // and 1690 after it, ten frames before the run ends.
        var shots = new[] { 160, 1325, 1450, 1690 }.ToDictionary(f => f, f => Path.Combine(work, $"frame{f}.png"));

        var (code, output) = Window.Run(work, ["--level", "1", "--size", "540x960", "--frames", "1700", "--taps", script,
            .. shots.SelectMany(s => new[] { "--screenshot", $"{s.Key}:{s.Value}" })]);

        Assert.True(code == 0, output);
        Assert.DoesNotContain("Exception", output);
        // A picture of one flat colour compresses to far less than 10,000 bytes, so the size shows
        // that something was drawn; a missing file makes Length throw.
        Assert.All(shots.Values, shot => Assert.True(new FileInfo(shot).Length > 10_000, output));
        // Level 1 was won with three stars; played by --level, it left the stored progress where it was.
        var stored = File.ReadAllText(Path.Combine(work, "data", "settings.json"));
        // The closing \b keeps 3 from matching the start of a longer number such as 30.
        Assert.Matches("\"stars1\": 3\\b", stored);
        Assert.DoesNotMatch("\"level\":", stored);
        Assert.Contains("Color Commute", File.ReadAllText(Path.Combine(work, "data", "logs", "color-commute.log")));
    }
}
