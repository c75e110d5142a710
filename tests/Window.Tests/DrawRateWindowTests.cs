/// <summary>
/// The game steps at its own fixed rate whatever the window draws: one tap script, drawn at 30, 60 and 144 frames a
/// second and as fast as the machine can, ends in the same stored progress and the same last picture, within the visual
/// check's tolerance: a few pixels may differ, as the still layer is reused or redrawn as the drawn frames fall.
/// </summary>
public class DrawRateWindowTests
{
    readonly string work = Directory.CreateTempSubdirectory("draw-rate-").FullName;

    [Fact]
    public void A_tap_script_plays_the_same_at_every_drawing_rate()
    {
        var script = Path.Combine(work, "level1.taps");
        // Level 1's six red stickmen in quick succession, so that walks, seats and the first car's departure overlap.
        File.WriteAllLines(script, ["260 board 4 2", "266 board 5 2", "272 board 6 2", "278 board 4 3", "284 board 5 3", "290 board 6 3"]);
        string[][] rates = [["--fps", "30"], [], ["--fps", "144"], ["--no-frame-cap"]];

        var runs = rates.AsParallel().AsOrdered().Select(rate =>
        {
            var dir = Directory.CreateDirectory(Path.Combine(work, string.Concat(rate) is "" ? "60" : string.Concat(rate))).FullName;
            var won = Path.Combine(dir, "won.png");
            var (code, output) = Window.Run(dir, ["--level", "1", "--size", "360x640", "--frames", "900", "--taps", script,
                "--screenshot", $"900:{won}", .. rate]);
            Assert.True(code == 0, output);
            return (Rate: string.Join(' ', rate), Stored: File.ReadAllText(Path.Combine(dir, "data", "settings.json")),
                Won: Picture.Load(won));
        }).ToList();

        // The present fills on a won level only.
        Assert.Contains("\"PresentProgress\": 0.25", runs[0].Stored);
        foreach (var run in runs.Skip(1))
        {
            Assert.True(runs[0].Stored == run.Stored, $"{run.Rate}: {run.Stored} against {runs[0].Stored}");
            var share = PerceptualDifference.Share(runs[0].Won, run.Won, out _);
            Assert.True(share <= VisualRegressionTests.Tolerance, $"{run.Rate}: {share:P2} of the picture of step 900 differs plainly");
        }
    }
}
