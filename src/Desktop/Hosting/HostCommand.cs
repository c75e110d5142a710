/*
 * Turns the command line into a HostOptions and hands it to the function that runs the window.
 * Checking happens in two stages: the parsers attached to single options record errors on the
 * parse result, then Read looks at what only makes sense afterwards, such as options that exclude
 * each other, and throws an OptionsError at the first problem. Run goes through both stages and
 * starts the game from the action set in the constructor; ReadOptions goes through the same stages
 * but returns the options without running anything. Either way a new option must be declared,
 * added in the constructor and copied in Read to have an effect.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Engine.Resources;
using Engine.UI;

namespace Desktop.Hosting;

/// <summary>The window's command line; parsing needs no window, so tests use it as it stands.</summary>
public sealed class HostCommand : RootCommand
{
    /// <summary>
    /// Nullable so that leaving it out differs from a number: null reaches the frame loop as "no
    /// limit".
    /// </summary>
    readonly Option<int?> frames = new("--frames")
    {
        Description = "Run this many game steps (60 a second), then exit with code 0.",
        HelpName = "N",
        CustomParser = ParsePositive,
    };

    readonly Option<List<ScreenshotRequest>> screenshots = new("--screenshot")
    {
        Description = "Save the picture after game step FRAME as a PNG at PATH (repeatable).",
        HelpName = "FRAME:PATH",
        CustomParser = ParseScreenshots,
    };

    readonly Option<string?> dataDir = new("--data-dir")
    {
        Description = "Folder of the stored progress (default: the user's data folder).",
        HelpName = "DIR",
        CustomParser = ParseFolder,
    };

    readonly Option<int?> level = new("--level")
    {
        Description = "Start at this level (1 is the first).",
        HelpName = "N",
        CustomParser = ParsePositive,
    };

    /// <summary>
    /// Only the file's name is taken here. Read opens the file after its other checks, so a
    /// conflict between options is reported before a mistake in the script.
    /// </summary>
    readonly Option<string?> taps = new("--taps")
    {
        Description = "Play taps, keys and drags from FILE, FRAME counting game steps: 'FRAME board COL ROW', 'FRAME screen X Y', 'FRAME key CHORD' or 'FRAME drag board|screen X1 Y1 X2 Y2 [FRAMES]' per line, # starts a comment.",
        HelpName = "FILE",
    };

    /// <summary>
    /// The name may be left out: a bare --editor has a result but a null value. Read therefore asks
    /// for the result to learn whether the editor is wanted, and for the value to learn which file.
    /// </summary>
    readonly Option<string?> editor = new("--editor")
    {
        Description = "Open the level editor on FILE (a level file, saved there when it is new), or on a new level.",
        HelpName = "FILE",
        Arity = ArgumentArity.ZeroOrOne,
    };

    readonly Option<(int Width, int Height)?> size = new("--size")
    {
        Description = "Window size in pixels (default 540x960).",
        HelpName = "WxH",
        CustomParser = ParseSize,
    };

    /// <summary>
    /// Forms one three-way choice with --no-main-menu: Read passes true, false, or null when
    /// neither is given, and null leaves the choice unstated.
    /// </summary>
    readonly Option<bool> mainMenu = new("--main-menu")
    {
        Description = "Open on the main menu from now on (stores the choice with the progress).",
    };

    readonly Option<bool> noMainMenu = new("--no-main-menu")
    {
        Description = "Open straight into play from now on (stores the choice with the progress).",
    };

    readonly Option<bool> simulateAds = new("--simulate-ads")
    {
        Description = "Simulate rewarded advertisements offline: a marked card counts down, then grants the reward.",
    };

    readonly Option<bool> debugKeys = new("--debug-keys")
    {
        Description = "Development, debug builds only: W opens the win panel, F the lose panel, S flies ten coins.",
    };

    // These two are read after the parse, so that a bad value gets one line, not the whole help.
    readonly Option<string?> safeArea = new("--safe-area")
    {
        Description = "Simulate a phone's safe area: X,Y,W,H in window pixels from the bottom-left corner (a notch is what lies outside).",
        HelpName = "X,Y,W,H",
    };

    readonly Option<string?> moveTest = new("--move-test")
    {
        Description = "Tap these board cells one after another once the first sub-level opens (column and row from 1, row 1 the exit row).",
        HelpName = "COL,ROW;COL,ROW;...",
    };

    readonly Option<bool> noMsaa = new("--no-msaa")
    {
        Description = "Skip multisample anti-aliasing (it halves the frame rate in software rendering).",
    };

    readonly Option<bool> noFrameCap = new("--no-frame-cap")
    {
        Description = "Draw as fast as possible instead of at the game's frame rate (to measure the headroom).",
    };

    /// <summary>
    /// Shares HostOptions.FrameRate with --no-frame-cap: a number is that rate, 0 lifts the cap,
    /// and null lets the frame loop use the runtime's own target rate.
    /// </summary>
    readonly Option<int?> fps = new("--fps")
    {
        Description = "Draw this many frames per second instead of the game's 60; the game still steps 60 times a second.",
        HelpName = "N",
        CustomParser = ParsePositive,
    };

    readonly Option<bool> fixedStep = new("--fixed-step")
    {
        Description = "Take one game step for each drawn frame, however long the frame took: a run as fast as drawing allows, with the same pictures (to compare).",
    };
    readonly Option<DateOnly?> today = new("--today")
    {
        Description = "Take this day (YYYY-MM-DD) for today in the calendar, instead of the computer's.",
        HelpName = "DATE",
        CustomParser = ParseDay,
    };
    /// <param name="run">Runs the window with the parsed options and returns the exit code.</param>
    public HostCommand(Func<HostOptions, int> run) : base("Color Commute: tap the stickmen into their cars.")
    {
        // Each --screenshot takes one value, so several pictures need the option repeated; a
        // second word after one value is left over as an unmatched token.
        screenshots.AllowMultipleArgumentsPerToken = false;
        Add(frames);
        Add(screenshots);
        Add(dataDir);
        Add(level);
        Add(taps);
        Add(editor);
        Add(size);
        Add(mainMenu);
        Add(noMainMenu);
        Add(simulateAds);
        Add(debugKeys);
        Add(safeArea);
        Add(moveTest);
        Add(noMsaa);
        Add(noFrameCap);
        Add(fps);
        Add(fixedStep);
        Add(today);
        // Reached through Invoke in Run once parsing has passed. Only Read is inside the try, so
        // an exception thrown by the game itself is not mistaken for a usage error.
        SetAction(result =>
        {
            HostOptions options;
            try { options = Read(result); }
            catch (OptionsError e)
            {
                error.WriteLine(e.Message);
                return UsageExit;
            }
            return run(options);
        });
    }

    /// <summary>The exit code of a mistake on the command line; a check that fails while running (a level that does not exist, a screenshot not saved) exits with 1.</summary>
    public const int UsageExit = 2;

    /// <summary>
    /// A field because the action set in the constructor has to write to the writer that a later
    /// Run call receives.
    /// </summary>
    TextWriter error = Console.Error;

    /// <summary>
    /// Parses and runs <paramref name="args"/>; each mistake is one line on <paramref name="errors"/> (standard error by
    /// default; no help after it) and exits with <see cref="UsageExit"/>.
    /// </summary>
    public int Run(string[] args, TextWriter? errors = null)
    {
        // Must be set before Invoke below, since the action writes its errors here.
        error = errors ?? Console.Error;
        var result = Parse(args);
        // A request for help is invoked even when other words are wrong, so that help is shown
        // instead of the list of mistakes.
        if (result.Errors.Count == 0 || args.Contains("--help") || args.Contains("-h")) return result.Invoke();
        // Words the parser could not place are one mistake, said once with what the game takes instead.
        var unmatched = result.UnmatchedTokens;
        // Drops the parser's messages that quote an unmatched word, because the line after the
        // loop names all those words together. For "--foo bar", the messages about '--foo' and
        // 'bar' give way to one line about '--foo bar'. The quotes in the search keep a short word
        // from matching inside a longer one.
        foreach (var problem in result.Errors.Where(e => !unmatched.Any(t => e.Message.Contains($"'{t}'", StringComparison.Ordinal))))
            error.WriteLine(problem.Message);
        if (unmatched.Count > 0)
            error.WriteLine($"'{InputLimits.Quote(string.Join(' ', unmatched))}': no such option; expected {string.Join(", ", Options.Select(o => o.Name))}.");
        return UsageExit;
    }

    /// <summary>Parses <paramref name="args"/> into options.</summary>
    /// <exception cref="OptionsError">Any option or the tap script is wrong; the message lists every problem.</exception>
    public HostOptions ReadOptions(params string[] args)
    {
        // Parse errors are gathered and joined one per line. Read runs only when there are none,
        // and adds at most one problem of its own.
        var result = Parse(args);
        if (result.Errors.Count > 0)
            throw new OptionsError(string.Join(Environment.NewLine, result.Errors.Select(e => e.Message)));
        return Read(result);
    }

    /// <summary>
    /// Expects a result without parse errors; both callers see to that first.
    /// </summary>
    HostOptions Read(ParseResult result)
    {
        var (width, height) = result.GetValue(size) ?? (540, 960);
        var tapFile = result.GetValue(taps);
        var frameCount = result.GetValue(frames);
        // No --screenshot gives an empty list, never null. A picture at the last step itself is
        // allowed: with --frames 100, 100:a.png passes and 101:a.png is refused. The cast to a
        // nullable type below makes "none is late" come out as null, which the pattern needs.
        var shots = result.GetValue(screenshots) ?? [];
        // A picture after the last frame would never be taken, and the run would pass without it.
        if (frameCount is { } last && shots.Where(s => s.Frame > last).Cast<ScreenshotRequest?>().FirstOrDefault() is { } late)
            throw new OptionsError($"--screenshot {late.Frame}:{late.Path} is past the last frame (--frames {last}); it would never be taken.");
        if (result.GetValue(editor) is { } edited && edited.IndexOfAny(Path.GetInvalidPathChars()) >= 0)
            throw new OptionsError("--editor expects a level file, got a name with a character no path may hold.");
        var (menu, noMenu) = (result.GetValue(mainMenu), result.GetValue(noMainMenu));
        if (menu && noMenu) throw new OptionsError("--main-menu and --no-main-menu cannot be given together.");
        var drawRate = result.GetValue(fps);
        if (drawRate != null && result.GetValue(noFrameCap)) throw new OptionsError("--fps and --no-frame-cap cannot be given together.");
        var safe = result.GetValue(safeArea) is { } area ? ParseSafeArea(area) : (Rect?)null;
        // Touching the window's edge is allowed: in a 540x960 window 0,0,540,960 fits, while
        // 10,0,531,960 ends at 541 and is refused. X and Y cannot be negative, as the parser takes
        // digits only.
        if (safe is { } s && (s.X + s.Width > width || s.Y + s.Height > height))
            throw new OptionsError($"--safe-area {s.X},{s.Y},{s.Width},{s.Height} reaches outside the {width}x{height} window.");
        // SizeGiven is kept apart from the size, so that typing 540x960 can be told from getting
        // it by default.
        return new HostOptions
        {
            Frames = frameCount,
            Screenshots = shots,
            DataDir = result.GetValue(dataDir),
            Game = new GameOptions
            {
                StartLevel = result.GetValue(level),
                StartFromMainMenu = menu ? true : noMenu ? false : null,
                SimulateRewardedAds = result.GetValue(simulateAds),
                DebugKeys = result.GetValue(debugKeys),
                MoveTest = result.GetValue(moveTest) is { } cells ? ParseCells(cells) : null,
            },
            SafeArea = safe,
            Script = tapFile is null ? InputScript.Empty : TapScript.Load(tapFile),
            Editor = result.GetResult(editor) != null,
            EditorFile = result.GetValue(editor),
            Width = width,
            Height = height,
            SizeGiven = result.GetValue(size) != null,
            Msaa = !result.GetValue(noMsaa),
            FrameRate = result.GetValue(noFrameCap) ? 0 : drawRate,
            FixedStep = result.GetValue(fixedStep),
            Today = result.GetValue(today),
        };
    }

    /// <summary>
    /// Shared by several options, so the message takes its name from the result's parent; the cast
    /// holds only while this serves options. NumberStyles.None admits digits alone: "+5", " 5" and
    /// "1,000" fail, as does a number too large for an int, and 0 fails the last test.
    /// </summary>
    static int? ParsePositive(ArgumentResult result)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value > 0) return value;
        result.AddError($"{((OptionResult)result.Parent!).Option.Name} expects a positive whole number, got '{InputLimits.Quote(text)}'.");
        return null;
    }

    /// <summary>
    /// The form is exact: a month written with one digit is refused, and so is a day the calendar
    /// lacks, such as February 30.
    /// </summary>
    static DateOnly? ParseDay(ArgumentResult result)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        if (DateOnly.TryParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day)) return day;
        result.AddError($"--today expects a day as YYYY-MM-DD, got '{text}'.");
        return null;
    }

    /// <summary>
    /// A folder that does not exist yet is accepted; only an existing file of that name is refused.
    /// </summary>
    static string? ParseFolder(ArgumentResult result)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        if (text.IndexOfAny(Path.GetInvalidPathChars()) >= 0)
        {
            result.AddError($"{((OptionResult)result.Parent!).Option.Name} expects a folder, got a name with a character no path may hold.");
            return null;
        }
        if (File.Exists(text))
        {
            result.AddError($"{((OptionResult)result.Parent!).Option.Name} {InputLimits.Quote(text)}: is a file; expected a folder.");
            return null;
        }
        if (!string.IsNullOrWhiteSpace(text)) return text;
        result.AddError($"{((OptionResult)result.Parent!).Option.Name} expects a folder, got '{InputLimits.Quote(text)}'.");
        return null;
    }

    /// <summary>
    /// A bad value is reported and skipped, so one parse names every bad value. Requests for the
    /// same step are all kept, and the frame loop groups them by step.
    /// </summary>
    static List<ScreenshotRequest> ParseScreenshots(ArgumentResult result)
    {
        var requests = new List<ScreenshotRequest>();
        foreach (var token in result.Tokens)
        {
            // Splits at the first colon only, so the path may hold more: "30:C:\a.png" is step 30
            // and "C:\a.png". An index of -1 (no colon) or 0 (no number) is refused below.
            var colon = token.Value.IndexOf(':');
            if (colon <= 0 || colon == token.Value.Length - 1
                || !int.TryParse(token.Value[..colon], NumberStyles.None, CultureInfo.InvariantCulture, out var frame)
                || frame <= 0 || token.Value.IndexOfAny(Path.GetInvalidPathChars()) >= 0)
            {
                result.AddError($"--screenshot expects FRAME:PATH with a positive frame number, got '{InputLimits.Quote(token.Value)}'.");
                continue;
            }
            requests.Add(new ScreenshotRequest(frame, token.Value[(colon + 1)..]));
        }
        return requests;
    }

    /// <summary>
    /// Called from Read, after parsing, so it throws where the option parsers add an error.
    /// </summary>
    static Rect ParseSafeArea(string text)
    {
        if (WholeNumbers(text, ',') is [var x, var y, var width, var height] && width > 0 && height > 0)
            return new Rect(x, y, width, height);
        throw new OptionsError($"--safe-area expects X,Y,W,H as whole pixels with a width and height above 0, got '{InputLimits.Quote(text)}'.");
    }

    /// <summary>
    /// Keeps the order given and any repeats, as the cells are tapped one after another. "3,1;
    /// 4,2;" gives (3,1) and (4,2): spaces around a pair and empty entries are dropped, but a space
    /// inside, as in "3, 1", is refused. Text of semicolons alone leaves no cells and is an error.
    /// </summary>
    static List<(int, int)> ParseCells(string text)
    {
        var cells = new List<(int, int)>();
        foreach (var cell in text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (WholeNumbers(cell, ',') is [var column, var row] && column > 0 && row > 0) cells.Add((column, row));
            else throw new OptionsError($"--move-test expects COL,ROW;COL,ROW;... with numbers from 1, got '{InputLimits.Quote(cell)}' in '{InputLimits.Quote(text)}'.");
        }
        if (cells.Count == 0) throw new OptionsError($"--move-test expects at least one COL,ROW, got '{text}'.");
        return cells;
    }

    static (int, int)? ParseSize(ArgumentResult result)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        // The list pattern also fails on null and on any count but two, so "540", "540x" and
        // "1x2x3" all reach the error below.
        if (WholeNumbers(text, 'x', 'X') is [var width, var height] && width is >= 100 and <= 8192 && height is >= 100 and <= 8192)
            return (width, height);
        result.AddError($"--size expects WIDTHxHEIGHT in pixels (100 to 8192 each), got '{InputLimits.Quote(text)}'.");
        return null;
    }

    /// <summary>The parts of <paramref name="text"/> between <paramref name="separators"/>, when every one is a whole number (digits only).</summary>
    static int[]? WholeNumbers(string text, params char[] separators)
    {
        // Empty parts are kept on purpose of the check: "1,,2" has an empty middle part, which
        // does not parse, so the whole result is null. Empty text fails the same way, and so does
        // a number beyond int.
        var parts = text.Split(separators);
        var numbers = new int[parts.Length];
        for (int i = 0; i < parts.Length; i++)
            if (!int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out numbers[i])) return null;
        return numbers;
    }
}
