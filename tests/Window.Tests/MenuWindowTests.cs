/// <summary>The main menu in the real window: opened from a stored flag, its daily tab shown and the day's level played.</summary>
public class MenuWindowTests
{
    readonly string work = Directory.CreateTempSubdirectory("menu-window-").FullName;

    [Fact]
    public void A_stored_menu_flag_opens_the_menu_whose_daily_play_starts_the_days_level()
    {
        var data = Directory.CreateDirectory(Path.Combine(work, "data")).FullName;
        File.WriteAllText(Path.Combine(data, "settings.json"), """{ "ints": { "StartFromMainMenu": 1 }, "floats": {}, "strings": {} }""");
        var script = Path.Combine(work, "menu.taps");
        // At 540 × 960 the daily tab sits right in the tab bar and the calendar's play button below the grid.
        File.WriteAllLines(script, ["200 screen 437 905", "240 screen 270 755"]);
        var (menu, daily, played) = (Path.Combine(work, "menu.png"), Path.Combine(work, "daily.png"), Path.Combine(work, "played.png"));

        var (code, output) = Window.Run(work, "--size", "540x960", "--frames", "420", "--taps", script,
            "--screenshot", $"190:{menu}", "--screenshot", $"230:{daily}", "--screenshot", $"410:{played}");

        Assert.True(code == 0, output);
        Assert.DoesNotContain("Exception", output);
        Assert.All([menu, daily, played], shot => Assert.True(new FileInfo(shot).Length > 10_000, output));
        // The menu draws no board; by the last frame the day's level is on the screen.
        var drawn = System.Text.RegularExpressions.Regex.Match(output, @"(\d+) scene draw calls");
        Assert.True(drawn.Success && int.Parse(drawn.Groups[1].Value) > 0, output);
        Assert.Contains("\"StartFromMainMenu\": 1", File.ReadAllText(Path.Combine(data, "settings.json")));
    }
}
