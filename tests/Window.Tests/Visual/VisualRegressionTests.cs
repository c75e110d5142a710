/// <summary>
/// The look of the game, held to stored pictures: every moment of <see cref="VisualSession.All"/> at four window sizes,
/// played in the real window with a fixed step (so frame N is the same everywhere), shrunk and compared with its
/// reference by <see cref="PerceptualDifference"/>. References are written only by tests/Window.Tests/write-visual-references.
/// </summary>
public class VisualRegressionTests
{
    /// <summary>The reference pictures' longer side, in pixels: small enough for the repository, large enough to see a button move.</summary>
    public const int ReferenceSide = 180;
    /// <summary>At most this share of a picture's pixels may differ plainly from its reference (0.1 %: the window draws the same picture every run).</summary>
    public const double Tolerance = 0.001;
    public const string WriteVariable = "COLOR_COMMUTE_WRITE_REFERENCES";

    static readonly string References = Path.Combine(Window.Root, "tests", "Window.Tests", "Visual", "References");

    static readonly string[] Sizes = ["540x960", "360x640", "1280x720", "1080x1920"];

    public static TheoryData<string> WindowSizes => [.. Sizes];

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public async Task Every_moment_looks_as_its_reference(string size)
    {
        var work = Directory.CreateTempSubdirectory($"visual-{size}-").FullName;
        File.Copy(Path.Combine(Window.Root, "content", "levels", "level006.json"), Path.Combine(work, "level006.json"));
        var writing = Environment.GetEnvironmentVariable(WriteVariable) == "1";

        // Each session and size its own display, apart from those of the other window tests, which start at 99.
        var first = 300 + 100 * Array.IndexOf(Sizes, size);
        var runs = VisualSession.All.Select((session, i) => Task.Run(() => Shoot(session, size, work, first + 10 * i)));
        var problems = new List<string>();
        foreach (var (session, shots) in await Task.WhenAll(runs))
            foreach (var (moment, path) in shots)
            {
                var shown = Picture.Load(path).Shrunk(ReferenceSide);
                var reference = Path.Combine(References, size, moment + ".png");
                if (writing)
                {
                    shown.Save(reference);
                    continue;
                }
                if (!File.Exists(reference))
                {
                    problems.Add($"{moment}: no reference at {reference}; write them with tests/Window.Tests/write-visual-references");
                    continue;
                }
                var share = PerceptualDifference.Share(shown, Picture.Load(reference), out var mask);
                if (share <= Tolerance) continue;
                var (actual, marked) = (Path.Combine(work, moment + ".actual.png"), Path.Combine(work, moment + ".diff.png"));
                shown.Save(actual);
                mask.Save(marked);
                problems.Add($"{moment}: {share:P2} of the pixels differ plainly (allowed {Tolerance:P1}); see {actual} and {marked} (red: differs)");
            }
        Assert.True(problems.Count == 0, $"At {size}:\n" + string.Join("\n", problems));
    }

    static (VisualSession, List<(string Moment, string Path)>) Shoot(VisualSession session, string size, string work, int display)
    {
        var folder = Directory.CreateDirectory(Path.Combine(work, session.Name)).FullName;
        Directory.CreateDirectory(Path.Combine(folder, "data"));
        File.WriteAllText(Path.Combine(folder, "data", "settings.json"), session.Store);
        var script = Path.Combine(folder, "session.taps");
        File.WriteAllLines(script, session.Script);
        var shots = session.Moments.Select(m => (m.Moment, Path: Path.Combine(folder, m.Moment + ".png"))).ToList();
        string[] args =
        [
            .. session.Options.Select(o => o.Replace("{work}", work)), "--size", size, "--fixed-step", "--no-frame-cap",
            "--frames", session.LastFrame.ToString(System.Globalization.CultureInfo.InvariantCulture), "--taps", script,
            .. session.Moments.Zip(shots).SelectMany(m => new[] { "--screenshot", $"{m.First.Frame}:{m.Second.Path}" }),
        ];
        var (code, output) = Window.Run(folder, display, args);
        Assert.True(code == 0, $"{session.Name} at {size}: {output}");
        Assert.All(shots, s => Assert.True(File.Exists(s.Path), $"{session.Name} at {size} took no picture of {s.Moment}: {output}"));
        return (session, shots);
    }
}
