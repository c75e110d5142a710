using Engine.Scenes;
using System.Text;
/// <summary>
/// A level played in the real game and on the rules model at once: every move is made on both, and once the
/// board is still the two must tell the same story: who stands on which cell, holds which tray place or seat, how
/// many cars have left, what each generator has released, and whether undo, the magnet and the tray are the same.
/// Stickmen are matched where they are first seen; from then on each must stay the model's same stickman. The model's
/// seats and opened tray places are followed through the events it raises, as the scene hears them.
/// Every move made is kept in <see cref="Moves"/>, in the words <see cref="Play"/> reads back, so a play that goes wrong
/// can be made again move by move.
/// A hurried play makes its moves while the board still moves, as a quick player does; what the game then decides
/// depends on when each walk and car ends, which only the game's own rules model follows, so the scene is compared with
/// that model whenever the board comes to rest.
/// </summary>
sealed class SideBySide : IPlayListener
{
    readonly GameLevel level;
    readonly PlayedGame game;
    readonly Dictionary<StickmanSlot, int> known = [];
    readonly Dictionary<(int Car, int Seat), int> seated = [];
    readonly HashSet<int> opened = [];
    readonly bool hurried;
    // In a hurried play, the board, which hears its rules model before this does.
    IPlayListener? board;
    bool completed;

    /// <param name="number">The level's place in the list of <paramref name="content"/> (the shipped content by default), from 1.</param>
    /// <param name="hurried">Moves do not wait for the board to rest (see <see cref="Wait"/>), and the scene is compared with the game's own model.</param>
    public SideBySide(int number, string levelFile, string? content = null, bool hurried = false)
    {
        this.hurried = hurried;
        level = LevelReader.ReadLevel(levelFile);
        game = new PlayedGame(number, content);
        EventTable.Instance!.events.Single(e => e.eventType == GameEventType.LevelCompleted).gameEvent.AddHandler(() => completed = true);
        // At the undo's unlock level the tutorial makes a first move of its own, which the test takes back; a mystery
        // stickman it let show its colour keeps it, so the model makes the move and takes it back too.
        var tutorialMove = game.Board.UndoData?.undoNode.Cell;
        if (tutorialMove != null)
        {
            game.Board.Undo();
            game.RunUntil(() => Still, "the tutorial's move was never taken back");
        }
        StartSubLevel(0, tutorialMove);
    }

    public int SubLevel { get; private set; }
    public SubLevelPlay Model { get; private set; } = null!;
    /// <summary>The level is won, or lost for good: in a hurried play, when the game says so, since what a full tray
    /// comes to depends on what frees a place during the lose delay.</summary>
    public bool Over => completed || (hurried ? game.Shown(PanelType.Lose) : Model.Status == PlayStatus.Lost && LockedPlace < 0);
    /// <summary>The moves made so far: "tap ROW,COLUMN" (as the level file draws the cell), "undo", "magnet", "place", and in a hurried play "wait FRAMES".</summary>
    public List<string> Moves { get; } = [];
    /// <summary>Undos, magnet uses and extra places so far.</summary>
    public (int Undos, int Magnets, int Places) PowerUps { get; private set; }

    /// <summary>Makes a move written as <see cref="Moves"/> holds it.</summary>
    public void Play(string move)
    {
        switch (move.Split(' ', ','))
        {
            case ["tap", var row, var column]: Tap(Model.Puzzle.CellAt(int.Parse(row), int.Parse(column))); break;
            case ["undo"]: Undo(); break;
            case ["magnet"]: Magnet(); break;
            case ["place"]: AddPlace(); break;
            case ["wait", var frames]: Wait(int.Parse(frames)); break;
            default: throw new ArgumentException($"'{move}' is no move: expected tap ROW,COLUMN, undo, magnet, place or wait FRAMES", nameof(move));
        }
    }

    /// <summary>Plays the solver's winning line of each sub-level in turn, to the end of the level.</summary>
    public void PlayWinningLines()
    {
        while (!Over)
        {
            var line = Solver.FindWin(Model.Puzzle) ?? throw new Xunit.Sdk.XunitException($"sub-level {SubLevel + 1}: no winning line");
            int sub = SubLevel;
            foreach (var tap in line) Tap(Model.Puzzle.CellAt(tap.Row, tap.Column));
            Assert.True(Over || SubLevel == sub + 1, $"sub-level {sub + 1}: the line did not win it");
        }
    }

    /// <summary>
    /// Plays at most <paramref name="moves"/> random moves, or to the end of the level: a lost tray is saved by an extra
    /// place while a locked one is left; else one move in <paramref name="undoOdds"/> is an undo and one in
    /// <paramref name="magnetOdds"/> the magnet, where they can be used, and the rest are legal taps. In a hurried play each
    /// move is followed by up to <paramref name="hurry"/> frames, and the play ends on a board at rest.
    /// </summary>
    public void PlayRandomly(Random random, int moves, int undoOdds = 6, int magnetOdds = 8, int hurry = 20)
    {
        for (int made = 0; !Over && made < moves; made++)
        {
            // A quick player opens a place as the tray fills (a locked place or the extra place), or takes the continue offer.
            if (hurried ? game.Shown(PanelType.Continue) || Model.FreePlaces == 0 && Model.CanAddPlace && random.Next(2) == 0 : Model.Status == PlayStatus.Lost) AddPlace();
            else if (CanUndo && random.Next(undoOdds) == 0) Undo();
            else if (CanMagnet && random.Next(magnetOdds) == 0) Magnet();
            else if (Pick(random) is { } cell) Tap(cell);
            // A hurried player waits for what moves to make room.
            else if (!hurried || Still) return;
            if (hurried) Wait(random.Next(hurry + 1));
        }
        if (hurried && !Over) Wait(60 * 30);
    }

    bool CanUndo => hurried ? game.Board.UndoData != null : Model.CanUndo;
    bool CanMagnet => hurried ? game.Board.CanMagnet : Model.CanMagnet;

    /// <summary>
    /// In a hurried play, runs <paramref name="frames"/> frames, or fewer when the board comes to rest first; the scene is
    /// then compared with the game's model, from the next sub-level's start when the game has moved on.
    /// </summary>
    public void Wait(int frames)
    {
        if (!hurried) throw new InvalidOperationException("Only a hurried play waits between its moves.");
        Moves.Add($"wait {frames}");
        for (int i = 0; i < frames && !completed && !Still; i++) game.Host.RunFrames(1);
        if (completed) return;
        if (BoardController.CurrentSubLevelIndex != SubLevel)
        {
            game.RunUntil(() => Still, $"sub-level {BoardController.CurrentSubLevelIndex + 1} never came to rest");
            StartSubLevel(BoardController.CurrentSubLevelIndex);
        }
        else if (Still) Compare($"at rest after {string.Join("; ", Moves.TakeLast(6))}");
    }

    /// <summary>A legal tap, into the front car more often than not so that play gets on; null when none is legal.</summary>
    int? Pick(Random random)
    {
        var legal = new List<int>();
        for (var l = Model.LegalTaps(); l != 0; l &= l - 1) legal.Add((int)UInt128.TrailingZeroCount(l));
        if (legal.Count == 0) return null;
        var front = Model.Puzzle.Cars[Model.FrontCar].Color;
        var intoCar = legal.Where(c => Model.ColorOf(Model.On(c)) == front).ToList();
        var from = intoCar.Count > 0 && random.Next(3) > 0 ? intoCar : legal;
        return from[random.Next(from.Count)];
    }

    /// <summary>Taps the stickman on <paramref name="cell"/> in both.</summary>
    public void Tap(int cell)
    {
        var at = Model.Puzzle.Cells[cell];
        Moves.Add($"tap {at.Row},{at.Column}");
        var stickman = game.Board.LoadedLevelNodes[cell].attachedSlot as StickmanSlot
            ?? throw new Xunit.Sdk.XunitException($"{Where(cell)}: the game has no stickman there");
        game.TapOnce(stickman);
        if (!hurried) Assert.True(Model.Tap(cell) != TapResult.Refused, $"{Where(cell)}: the model refused the tap");
        Settled($"the tap on {Where(cell)}");
    }

    public void Undo()
    {
        Moves.Add("undo");
        game.Board.Undo();
        Assert.True(hurried || Model.Undo());
        PowerUps = PowerUps with { Undos = PowerUps.Undos + 1 };
        Settled("the undo");
    }

    public void Magnet()
    {
        Moves.Add("magnet");
        game.Board.Magnet();
        Assert.True(hurried || Model.Magnet());
        PowerUps = PowerUps with { Magnets = PowerUps.Magnets + 1 };
        Settled("the magnet");
    }

    public void AddPlace()
    {
        Moves.Add("place");
        bool offered = game.Shown(PanelType.Continue);
        game.Board.AddSlot();
        // Taking the offer also closes it, as its buttons do.
        if (offered) UIManager.Instance!.ShowPanel(PanelType.InGame);
        Assert.True(hurried || Model.OpenPlace(LockedPlace));
        PowerUps = PowerUps with { Places = PowerUps.Places + 1 };
        Settled("the extra place");
    }

    public void Heard(in PlayEvent e)
    {
        if (e.Kind == PlayEventKind.MovedToCar) seated[(e.At, e.Seat)] = e.Stickman;
        if (e.Kind == PlayEventKind.PlaceOpened) opened.Add(e.At);
        board?.Heard(e);
    }

    // Rewarded places come locked after the open ones, until an extra place opens them.
    bool IsOpen(int place) => place < Model.Puzzle.TraySlotCount || opened.Contains(place);
    int LockedPlace => Enumerable.Range(0, Model.TrayPlaces).Where(p => !IsOpen(p)).DefaultIfEmpty(-1).First();

    string Where(int cell) => $"sub-level {SubLevel + 1}, row {Model.Puzzle.Cells[cell].Row}, column {Model.Puzzle.Cells[cell].Column}";

    void StartSubLevel(int index, int? takenBack = null)
    {
        SubLevel = index;
        seated.Clear();
        opened.Clear();
        if (hurried)
        {
            Model = game.Board.Play;
            (board, Model.Listener) = (Model.Listener, this);
        }
        else
        {
            var template = level.subLevels[index];
            Model = new SubLevelPlay(Puzzle.FromTemplate(template), template.GetComponent<LevelTemplate>()!.rewardedSlotCount) { Listener = this };
            Model.Settle();
            if (takenBack is { } cell)
            {
                Model.Tap(cell);
                Model.Settle();
                Model.Undo();
            }
        }
        known.Clear();
        Compare("the start");
    }

    void Settled(string move)
    {
        if (hurried) return;
        Model.Settle();
        if (Model.Status == PlayStatus.Won)
        {
            if (SubLevel == level.subLevels.Length - 1)
            {
                game.RunUntil(() => completed, $"after {move} the model won, the game never completed the level");
                return;
            }
            game.RunUntil(() => BoardController.CurrentSubLevelIndex == SubLevel + 1 && Still, $"after {move} the model won, the game never moved on");
            StartSubLevel(SubLevel + 1);
            return;
        }
        game.RunUntil(() => Still, $"after {move} the board never came to rest");
        Compare($"after {move}");
    }

    /// <summary>Still, and no stickman on its way to a tray place: one released from a generator has left its cell to the
    /// next release, so the board's own list of stickmen no longer names it.</summary>
    public bool Still => game.Still && game.Board.LoadedTray.traySlots.All(p => !p.IsFull || !p.CurrentStickman!.Walking);

    void Compare(string when)
    {
        // A generator takes back only what it released: a stickman of the board never waits in a queue.
        int firstQueued = Model.Puzzle.Cells.Count(c => c.Type == SlotType.Stickman);
        for (int man = 0; man < firstQueued; man++)
            Assert.True(Model.PlaceOf(man) != StickmanPlace.Queued, $"{when}: stickman #{man} of the board went into generator {Model.Where(man)}'s queue");
        var scene = Scene();
        Assert.True(Describe() == scene, $"{when}:\nmodel:\n{Describe()}\ngame:\n{scene}");
    }

    string Describe()
    {
        var m = Model;
        var text = new StringBuilder();
        for (int i = 0; i < m.Puzzle.Cells.Count; i++)
            if (m.On(i) is var man and >= 0) text.AppendLine($"cell {i}: {Man(man)}");
        for (int g = 0; g < m.Puzzle.Generators.Count; g++) text.AppendLine($"generator {g}: {m.NextEntry(g)} released");
        for (int p = 0; p < m.TrayPlaces; p++)
            text.AppendLine($"place {p}: {(!IsOpen(p) ? "locked" : m.InTray(p) is var man and >= 0 ? Man(man) : "free")}");
        text.AppendLine($"cars left {m.FrontCar}");
        for (int s = 0; s < m.SeatsGiven(m.FrontCar); s++) text.AppendLine($"seat {s}: {Man(seated[(m.FrontCar, s)])}");
        text.AppendLine($"undo {(m.CanUndo ? Man(m.UndoStickman) : "none")}, magnet {m.CanMagnet}, lost {(hurried ? m.FreePlaces == 0 : m.Status == PlayStatus.Lost)}");
        return text.ToString();

        string Man(int man) => $"#{man} {m.ColorOf(man)}{(m.IsHidden(man) ? " hidden" : "")}";
    }

    string Scene()
    {
        var board = game.Board;
        var nodes = board.LoadedLevelNodes;
        var tray = board.LoadedTray;
        var rails = board.CurrentRail!;
        var text = new StringBuilder();
        for (int i = 0; i < nodes.Count; i++)
            if (nodes[i].attachedSlot is StickmanSlot s && s.IsAlive() && !s.IsTray && s.SceneObject.Parent == nodes[i].SceneObject)
                text.AppendLine($"cell {i}: {Man(s, Model.On(i))}");
        foreach (var g in Model.Puzzle.Generators)
            text.AppendLine($"generator {Model.Puzzle.Generators.ToList().IndexOf(g)}: {((GeneratorSlot)nodes[g.Cell].attachedSlot!).SpawnIndex} released");
        for (int p = 0; p < tray.traySlots.Count; p++)
        {
            var place = tray.traySlots[p];
            text.AppendLine($"place {p}: {(!place.IsUnlocked ? "locked" : place.IsFull ? Man(place.CurrentStickman!, Model.InTray(p)) : "free")}");
        }
        int onTrack = rails.allRails.Count(r => r.Car != null) + rails.levelCars.Count;
        text.AppendLine($"cars left {Model.Puzzle.Cars.Count - onTrack}");
        if (rails.GetCurrentCar() is { } car)
            for (int s = 0; s < car.seats.Length && car.seats[s].IsFull; s++)
            {
                // A hurried play may send a stickman from its cell to a seat between two rests: it sits on the seat.
                var holder = known.Keys.SingleOrDefault(k => k.seat == car.seats[s] && k.IsSeating)
                    ?? car.seats[s].GetComponentInChildren<StickmanSlot>() ?? throw new Xunit.Sdk.XunitException($"seat {s} is taken by nobody");
                text.AppendLine($"seat {s}: {Man(holder, -1)}{(car.seats[s].IsSeated ? "" : " not landed")}");
            }
        var undo = board.UndoData?.undoSlot as StickmanSlot;
        text.AppendLine($"undo {(undo == null ? "none" : Man(undo, -1))}, magnet {board.CanMagnet}, lost {!tray.SlotAvailable()}");
        return text.ToString();

        // A stickman seen for the first time is the model's one at the same place; in a hurried play, the game's model
        // is the one the stickman follows.
        string Man(StickmanSlot s, int modelsThere)
        {
            if (!known.TryGetValue(s, out var id))
            {
                if (hurried) modelsThere = s.Number;
                if (modelsThere < 0) return $"unknown '{s.SceneObject.Name}'";
                known[s] = id = modelsThere;
            }
            return $"#{id} {s.Color}{(s.isMystery ? " hidden" : "")}";
        }
    }
}
