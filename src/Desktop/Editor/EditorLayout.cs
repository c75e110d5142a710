/*
 * Turns the editor's current state and a window size into an EditorScreen: the board rectangle,
 * the cell size and one flat list of widgets that carry their own click actions. Build works out
 * the rectangles, then runs CellTools and LevelPanel, each through a Flow that appends to the
 * shared list. Nothing is kept between calls, so a changed editor shows up at the next Build.
 * Order matters twice: a Flow drops what no longer fits at the bottom of its area, so earlier
 * calls win the room, and later widgets are painted over earlier ones.
 */
using System.Numerics;
using Engine.UI;
namespace Desktop.Editor;

/// <summary>
/// Lays the editor out for a window size: the grid, a column of cell tools beside it, and the level's panel (sub-levels,
/// settings, cars, actions, proof, problems) beside the two in a wide window or below them in a tall one. Widths of
/// texts are estimated from their length, so the layout needs no font and tests can check it.
/// </summary>
public static class EditorLayout
{
    /// <summary>Width of one character as a share of the text size.</summary>
    public const float CharWidth = 0.56f;

    /// <summary>
    /// Scales from a reference window, 1280x720 at size 17 when wide or 540x960 at size 15 when
    /// tall, and the tighter side decides. A 1920x1080 window gives 1.5 * 17 = 25.5, rounded to 26;
    /// 3840x2160 would give 51 and is held at 40. A square window counts as wide. The painter calls
    /// this too, so its letters match the widths estimated here.
    /// </summary>
    public static float TextSize(int width, int height) =>
        MathF.Round(Math.Clamp(width >= height ? Math.Min(width / 1280f, height / 720f) * 17 : Math.Min(width / 540f, height / 960f) * 15, MinimumTextSize, 40));

    /// <summary>The smallest text size: the editor stays readable in a phone-sized window.</summary>
    public const float MinimumTextSize = 12;

    /// <summary>
    /// The controller may be null: the play buttons and the closing question are then left out, and
    /// the rest is laid out the same.
    /// </summary>
    public static EditorScreen Build(LevelEditor editor, EditorController? controller, int width, int height)
    {
        float t = TextSize(width, height);
        // The gap and the tools' width follow the text size, so the whole layout scales with it.
        // At 1280x720 the text is 17, the gap 7 and the tools 162 wide.
        float gap = MathF.Round(t * 0.4f);
        bool wide = width >= height;
        // A tall window gives the tools more width, so their rows stay within the grid's height.
        float toolsWidth = MathF.Round(t * (wide ? 9.5f : 11.5f));
        // The grid takes what the tools column and, in a wide window, the level's panel leave.
        float boardWidthLimit = (wide ? width * 0.48f : width) - toolsWidth - 3 * gap;
        // A tall window gives the board at most its upper half, so the panel below keeps room. The
        // 1.6 text sizes are the strip for the title above the board.
        float boardHeightLimit = (wide ? height : height * 0.5f) - 2 * gap - t * 1.6f;
        // The tighter limit sets the size, which keeps cells square, and rounding down to whole
        // pixels keeps the board inside both limits. At 540x960 the limits are 540 - 172 - 18 =
        // 350 across and 480 - 12 - 24 = 444 down.
        float cell = MathF.Floor(Math.Min(boardWidthLimit / LevelReader.Columns, boardHeightLimit / LevelReader.Rows));
        var board = new Rect(gap, gap + t * 1.6f, cell * LevelReader.Columns, cell * LevelReader.Rows);
        var tools = new Rect(board.Max.X + gap, board.Y, toolsWidth, board.Height);
        // The two gaps taken off the width are the one between the tools and the panel and the one
        // at the window's right edge.
        var panel = wide
            ? new Rect(tools.Max.X + gap, gap, width - tools.Max.X - 2 * gap, height - 2 * gap)
            : new Rect(gap, board.Max.Y + gap, width - 2 * gap, height - board.Max.Y - 2 * gap);

        // The title is placed by hand, not by a Flow. It is 1.4 text sizes high in a strip of 1.6,
        // so it ends just above the board.
        var widgets = new List<EditorWidget>
        {
            new(new Rect(gap, gap, board.Width + toolsWidth, t * 1.4f), $"Editor · {editor.Title}", WidgetLook.Heading),
        };
        // Both flows write to the same list but have a cursor and an area of their own, so tools
        // that run out of room do not push the panel down.
        var flow = new Flow(widgets, tools, t, gap);
        CellTools(flow, editor);
        flow = new Flow(widgets, panel, t, gap);
        LevelPanel(flow, editor, controller);
        // Added last so that it is painted over the other widgets.
        if (controller is { AskingToClose: true }) Prompt(widgets, controller, width, height, t, gap);
        return new EditorScreen(board, cell, widgets);
    }

    /// <summary>
    /// Shows the selected place and the tools for it. The buttons pass the editor's own methods and
    /// hold no rules themselves; the highlights come from the cell as it is when the layout is
    /// built.
    /// </summary>
    static void CellTools(Flow flow, LevelEditor editor)
    {
        // Null when the selected place has no cell. That is a hole, which differs from a cell
        // whose type is Empty, so the two have separate buttons and highlights below.
        var cell = editor.SelectedCell;
        flow.Heading(editor.Selected.ToString());
        flow.Text(editor.SelectedDescription);
        flow.Break();
        foreach (var color in Enum.GetValues<StickmanColor>())
            flow.Swatch(color, cell is { type: SlotType.Stickman } && cell.stickmanColor == color, () => editor.PlaceStickman(color));
        flow.Break();
        flow.Button("Empty", editor.PlaceEmpty, cell is { type: SlotType.Empty });
        flow.Button("Hole", editor.RemoveCell, cell is null);
        flow.Button("Generator", editor.PlaceGenerator, cell is { type: SlotType.Generator });
        flow.Button("Mystery", editor.ToggleMystery, cell is { isMystery: true, type: SlotType.Stickman });
        flow.Button("Turn", editor.TurnGenerator);
        flow.Button("Random colour", editor.SetRandomColor);
        flow.Button("Unstack", editor.MoveIfOverlapping);
        // The queue's tools are for generators alone; a hole fails this test as well, so generator
        // is not null from here on.
        if (cell is not { type: SlotType.Generator } generator) return;
        flow.Break();
        flow.Heading("Queue");
        // One letter for each queued stickman, in queue order, with the legend's own sign for a
        // random one.
        flow.Text(generator.generatorData.Count == 0 ? "empty"
            : string.Concat(generator.generatorData.Select(d => d.isRandom ? BoardLegend.Random : BoardLegend.Letter(d.stickmanColor))));
        flow.Break();
        foreach (var color in Enum.GetValues<StickmanColor>())
            flow.Swatch(color, false, () => editor.AddToQueue(color));
        flow.Button("?", () => editor.AddToQueue(null));
        flow.Button("Take last", editor.RemoveFromQueue);
    }

    /// <summary>
    /// Rows are added in order of importance, since what comes last is the first to be lost in a
    /// small window: actions, settings, cars, then the proof, the problems and the key help.
    /// </summary>
    static void LevelPanel(Flow flow, LevelEditor editor, EditorController? controller)
    {
        var template = editor.Template;
        // The actions first: in a small window they stay in view when the settings below run out of room.
        flow.Button("Undo", editor.Undo);
        flow.Button("Redo", editor.Redo);
        flow.Button("Save", () => editor.Save());
        // The click looks at the proof again instead of trusting the label, because the proof may
        // have ended between the layout and the click.
        flow.Button(editor.Proof is { IsRunning: true } ? "Cancel proof" : "Prove (F6)", () => { if (editor.Proof is { IsRunning: true }) editor.CancelProof(); else editor.Prove(); });
        if (controller != null)
        {
            flow.Button("Play sub-level (F5)", () => controller.Play(wholeLevel: false));
            flow.Button("Play level", () => controller.Play(wholeLevel: true));
            flow.Button("Add to game (Ctrl+L)", controller.AddToGame);
        }
        flow.Break();
        // The editor counts sub-levels from 0 and the screen from 1, hence the + 1 here. The
        // buttons below pass the editor's own count.
        flow.Heading($"Sub-level {editor.SubLevel + 1} of {editor.Document.SubLevels.Count}");
        flow.Button("<", () => editor.ShowSubLevel(editor.SubLevel - 1));
        flow.Button(">", () => editor.ShowSubLevel(editor.SubLevel + 1));
        flow.Button("Add", editor.AddSubLevel);
        flow.Button("Remove", editor.RemoveSubLevel);
        flow.Button("Earlier", () => editor.MoveSubLevel(-1));
        flow.Button("Later", () => editor.MoveSubLevel(1));
        flow.Break();

        flow.Text($"Tray {template.traySlotCount}");
        // The new number is worked out when the button is clicked, from the template captured
        // above. No range is checked here, so 0 - 1 would reach the editor as -1.
        flow.Button("-", () => editor.SetTraySlots(template.traySlotCount - 1));
        flow.Button("+", () => editor.SetTraySlots(template.traySlotCount + 1));
        flow.Text($"Rewarded {template.rewardedSlotCount}");
        flow.Button("-", () => editor.SetRewardedSlots(template.rewardedSlotCount - 1));
        flow.Button("+", () => editor.SetRewardedSlots(template.rewardedSlotCount + 1));
        flow.Button(template.theme.ToString(), editor.NextTheme);
        flow.Button($"Car skin {editor.Document.CarSkin}", editor.NextCarSkin);
        flow.Button("Wide camera", editor.ToggleBigLevel, template.bigLevel);
        flow.Button("No finish", editor.ToggleHideEndAnimation, template.hideEndAnimation);
        flow.Button("Lowered", editor.ToggleCustomLevelSpace, template.customLevelSpace);
        // The height matters only to a lowered level, so its row appears with that switch; each
        // click moves it by 0.5.
        if (template.customLevelSpace)
        {
            flow.Text($"by {template.height:0.#}");
            flow.Button("-", () => editor.SetHeight(template.height - 0.5f));
            flow.Button("+", () => editor.SetHeight(template.height + 0.5f));
        }
        flow.Break();
        flow.Text("Level colours");
        foreach (var color in Enum.GetValues<StickmanColor>())
            flow.Swatch(color, template.levelColors.Contains(color), () => editor.ToggleLevelColor(color));
        flow.Break();

        flow.Heading($"Cars ({template.cars.Length}, {template.cars.Sum(c => c.seats)} seats)");
        flow.Button("Add car", editor.AddCar);
        flow.Button("Remove car", editor.RemoveCar);
        flow.Break();
        // A car is marked only while the cars have the focus, whereas the colour and seat rows
        // below mark the selected car's values whatever has the focus.
        for (int i = 0; i < template.cars.Length; i++)
            flow.Car(i, template.cars[i], editor.Focus == EditorFocus.Cars && i == editor.SelectedCar);
        flow.Break();
        if (template.cars.Length > 0)
        {
            foreach (var color in Enum.GetValues<StickmanColor>())
            {
                // The index is checked first, as the selected car may lie past the end of the
                // list; then no swatch is marked.
                bool on = editor.SelectedCar < template.cars.Length && template.cars[editor.SelectedCar].color == color;
                flow.Swatch(color, on, () => editor.SetCarColor(color));
            }
            for (int seats = LevelLimits.MinSeats; seats <= LevelLimits.MaxSeats; seats++)
            {
                // A for loop has one variable for all its rounds, so each button needs a copy.
                // Without it, every click would pass MaxSeats + 1, the value the loop ends on. The
                // foreach loops need none, as their variable is new in each round.
                int n = seats;
                flow.Button(n.ToString(), () => editor.SetCarSeats(n), editor.SelectedCar < template.cars.Length && template.cars[editor.SelectedCar].seats == n);
            }
            flow.Break();
        }

        if (editor.Message.Length > 0) flow.Line(editor.Message, WidgetLook.Text);
        Proof(flow, editor);
        Problems(flow, editor);
        foreach (var help in Help) flow.Line(help, WidgetLook.Text);
    }

    /// <summary>
    /// Shows one of several states: a running proof gives a single progress line and hides the
    /// rest, a failure gives its reason, and finished verdicts give the figures, the players'
    /// results and the stepped line.
    /// </summary>
    static void Proof(Flow flow, LevelEditor editor)
    {
        if (editor.Proof is { IsRunning: true } running)
        {
            // Done counts finished sub-levels, so with 1 of 3 done the second is being solved.
            // Once Done reaches Total only the simulated players are left.
            var step = running.Done < running.Total ? $"solving sub-level {running.Done + 1} of {running.Total}" : "gauging with simulated players";
            flow.Line($"Proving... {step}, {running.Elapsed.TotalSeconds:0.0} s (Esc cancels)", WidgetLook.Text);
            return;
        }
        if (editor.Proof?.Failure is { } failure) flow.Line($"The proof broke off: {failure}", WidgetLook.Problem);
        // Also the way out when no proof has been started, since Proof is then null; below this
        // line it is not.
        if (editor.Proof?.Verdicts is not { } verdicts) return;
        flow.Heading("Proof");
        // Verdicts number sub-levels from 1. The step buttons need a winning line to walk along,
        // so they appear only if the shown sub-level was found winnable.
        if (verdicts.FirstOrDefault(v => v.SubLevel == editor.SubLevel + 1) is { Solution.Winnable: true })
        {
            flow.Button("< Tap", () => editor.StepLine(-1));
            flow.Button("Tap >", () => editor.StepLine(1));
            if (editor.Line != null) flow.Button("Hide line", editor.HideLine);
        }
        flow.Break();
        foreach (var v in verdicts)
        {
            var s = v.Solution;
            // Men on the board plus those still queued in generators: 10 stickman cells and two
            // queues of 3 make 16.
            var men = v.Puzzle.Cells.Count(c => c.Type == SlotType.Stickman) + v.Puzzle.Generators.Sum(g => g.Queue.Length);
            var figures = s.Winnable
                ? $"winnable in {s.Taps.Count} taps · first wins {s.WinningFirstMoves}/{s.LegalFirstMoves} · fewest free {s.MinFreePlaces}/{s.TraySlotCount}{(s.Exact ? "" : " (at least)")}"
                : $"NOT winnable{(s.Problem is { } why ? $": {why}" : "")}";
            flow.Line($"Sub-level {v.SubLevel}: {figures} · {men} men, {v.Puzzle.Cars.Count} cars", WidgetLook.Text);
        }
        if (editor.Proof.Gauge is { } g)
        {
            // Two lines, so that a portrait window shows every player.
            flow.Line($"Players win: {g.Rates(SimulatedPlayer.Random, SimulatedPlayer.Greedy, SimulatedPlayer.OneAhead)}", WidgetLook.Text);
            flow.Line($"{g.Rates(SimulatedPlayer.TwoAhead, SimulatedPlayer.ThreeAhead, SimulatedPlayer.FourAhead)} · difficulty {g.Difficulty:0.000}", WidgetLook.Text);
        }
        if (editor.Line is { } line)
        {
            // No front car is left once the line has been stepped to its end, which is shown as
            // the win.
            var car = line.FrontCar is { } front ? $"front car {front.Car.Color} {front.Taken}/{front.Car.Seats}" : "every car gone: won";
            var tray = string.Concat(line.Tray().Select(BoardLegend.Letter));
            flow.Line($"Tap {line.Step} of {line.Length} · {car} · tray {(tray.Length == 0 ? "empty" : tray)}", WidgetLook.Text);
            // At most twelve taps are listed, to keep the line short. Row comes before column, as
            // in GridPlace.
            var next = string.Join(" ", line.Remaining.Take(12).Select(p => $"{p.Row},{p.Column}"));
            if (next.Length > 0) flow.Line($"Next taps (row,column): {next}", WidgetLook.Text);
        }
    }

    static readonly string[] Help =
    [
        // Lines short enough for a portrait window's panel.
        "Keys: R O Y P B U G stickman · M mystery · E empty · Del hole · D turn",
        "N generator · Shift+colour or Q queue · X random colour · V unstack",
        "A car, then colour and 1-6 · Tab board/cars · Ctrl+Left/Right reorder",
        "Arrows move the selection (or the car) · PgUp/PgDn sub-levels",
        "Shift+PgUp/PgDn or the wheel scroll the problems · , . step the line",
        "Ctrl+Z/Y undo/redo · Ctrl+S save · Ctrl+L add and play · F5 test · F6 prove",
    ];

    /// <summary>
    /// Lists the problems as they stand now, then those recorded when the file was opened. A click
    /// on a current problem leads to its place; the recorded ones have no click.
    /// </summary>
    static void Problems(Flow flow, LevelEditor editor)
    {
        var open = editor.Document.OpenProblems;
        // The title names the file: each line starts after it.
        var prefix = editor.Document.FileName + ", ";
        // Cuts the file name off the front where it is there and leaves other texts whole.
        string Shown(string text) => text.StartsWith(prefix) ? text[prefix.Length..] : text;
        flow.Heading(editor.Problems.Count == 0 ? "No problems" : $"{editor.Problems.Count} problem(s)");
        flow.Break();
        // The shown sub-level's problems first: they are the ones being worked on.
        var ordered = editor.Problems.OrderBy(p => p.SubLevel == editor.SubLevel + 1 ? 0 : 1).ToList();
        // What does not fit below is left out: the list scrolls (the wheel, Shift+PgUp/PgDn).
        var first = Math.Min(editor.ProblemScroll, Math.Max(ordered.Count - 1, 0));
        // The start is held inside the list, so the last problem stays reachable: a scroll of 9
        // with 4 problems gives index 3, shown as "from the 4. of 4".
        if (ordered.Count > 1) flow.Line($"from the {first + 1}. of {ordered.Count} · the wheel or Shift+PgUp/PgDn scrolls", WidgetLook.Text);
        foreach (var problem in ordered.Skip(first))
            flow.Line(Shown(problem.Text), WidgetLook.Problem, () =>
            {
                // Problems count sub-levels from 1, ShowSubLevel from 0. The sub-level is switched
                // before the place is selected, because a place alone does not say which sub-level
                // it is on. Either part may be missing and is then skipped.
                if (problem.SubLevel is { } sub) editor.ShowSubLevel(sub - 1);
                if (problem.Place is { } place) editor.Select(place);
            });
        if (open.Count == 0) return;
        flow.Heading("When the file was opened");
        flow.Break();
        foreach (var text in open) flow.Line(Shown(text), WidgetLook.Problem);
    }

    /// <summary>
    /// Asks about unsaved changes on a card across the middle of the window. The answers go to
    /// AnswerClose as true to save, false to discard and null to cancel.
    /// </summary>
    static void Prompt(List<EditorWidget> widgets, EditorController controller, int width, int height, float t, float gap)
    {
        // Eight text sizes leave room for three rows: at size 17 the inside is 136 - 14 = 122 high
        // and a row takes 32. The question uses one, so the buttons may wrap once.
        var box = new Rect(width * 0.1f, height * 0.35f, width * 0.8f, t * 8);
        // The empty click is what marks this heading as the card: EditorPainter tells it from a
        // plain heading by Click not being null.
        widgets.Add(new EditorWidget(box, "", WidgetLook.Heading, () => { }));
        var flow = new Flow(widgets, new Rect(box.X + gap, box.Y + gap, box.Width - 2 * gap, box.Height - 2 * gap), t, gap);
        flow.Line($"Save the changes to {controller.Editor.Document.FileName}?", WidgetLook.Heading);
        flow.Button("Save (S)", () => controller.AnswerClose(true));
        flow.Button("Discard (D)", () => controller.AnswerClose(false));
        flow.Button("Cancel (Esc)", () => controller.AnswerClose(null));
    }

    /// <summary>Places widgets left to right, wrapping onto new rows inside an area; what does not fit below is left out.</summary>
    sealed class Flow(List<EditorWidget> widgets, Rect area, float t, float gap)
    {
        /// <summary>
        /// The top left corner of the next widget. It moves only right and down, so once a row does
        /// not fit, nothing after it does.
        /// </summary>
        Vector2 at = area.Min;
        readonly float row = MathF.Round(t * 1.9f);

        /// <summary>
        /// Gives the widget its rectangle; the callers pass an empty one. A widget wider than the
        /// area is narrowed to it, and one already at the start of a row is not wrapped, which
        /// would only waste a row.
        /// </summary>
        void Add(float width, EditorWidget widget)
        {
            width = Math.Min(width, area.Width);
            if (at.X > area.X && at.X + width > area.Max.X) Break();
            if (at.Y + row > area.Max.Y) return;
            // Half a gap is taken off the height and added after the width, so neighbours stand
            // equally far apart both ways. With size 17 and gap 7 a row is 32 and its widget 28.5
            // high.
            widgets.Add(widget with { Rect = new Rect(at.X, at.Y, width, row - gap * 0.5f) });
            at.X += width + gap * 0.5f;
        }

        /// <summary>
        /// The estimate plus 1.2 text sizes of padding: "Undo" at size 17 gets 4 * 17 * 0.56 +
        /// 20.4, about 58 pixels. The painter shrinks or cuts a label that turns out wider.
        /// </summary>
        float Width(string text) => text.Length * t * CharWidth + t * 1.2f;

        public void Break()
        {
            // Does nothing at the start of a row, so callers can break freely without leaving
            // blank rows.
            if (at.X == area.X) return;
            at = new Vector2(area.X, at.Y + row);
        }

        public void Heading(string text) => Add(Width(text), new EditorWidget(default, text, WidgetLook.Heading));
        public void Text(string text) => Add(Width(text), new EditorWidget(default, text, WidgetLook.Text));
        public void Button(string text, Action click, bool on = false) => Add(Width(text), new EditorWidget(default, text, WidgetLook.Button, click, On: on));
        /// <summary>
        /// As wide as a widget is high, which makes the swatch square.
        /// </summary>
        public void Swatch(StickmanColor color, bool on, Action click) =>
            Add(row - gap * 0.5f, new EditorWidget(default, BoardLegend.Letter(color).ToString(), WidgetLook.Swatch, click, color, on));
        /// <summary>
        /// Carries no click action but the car's index, so that a car can be told from its
        /// neighbours.
        /// </summary>
        public void Car(int index, LevelCars car, bool selected) =>
            Add(row * 1.1f, new EditorWidget(default, car.seats.ToString(), WidgetLook.Car, null, car.color, selected, index));

        /// <summary>A widget as wide as the area, on a row of its own.</summary>
        public void Line(string text, WidgetLook look, Action? click = null)
        {
            // The break before leaves a row begun by other widgets, and the one after keeps the
            // next widget from joining this one.
            Break();
            Add(area.Width, new EditorWidget(default, text, look, click));
            Break();
        }
    }
}
