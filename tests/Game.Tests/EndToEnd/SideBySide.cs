using Engine.Scenes;
using System.Text;
/// <summary>
/// A shipped level played in the real game and on the rules model at once: every move is made on both, and once the
/// board is still the two must tell the same story: who stands on which cell, holds which tray place or seat, how
/// many cars have left, what each generator has released, and whether undo, the magnet and the tray are the same.
/// Stickmen are matched where they are first seen; from then on each must stay the model's same stickman. The model's
/// seats and opened tray places are followed through the events it raises, as the scene hears them.
/// </summary>
sealed class SideBySide : IPlayListener
{
    readonly GameLevel level;
    readonly PlayedGame game;
    readonly Dictionary<StickmanSlot, int> known = [];
    readonly Dictionary<(int Car, int Seat), int> seated = [];
    readonly HashSet<int> opened = [];
    bool completed;

    public SideBySide(int number, string levelFile)
    {
        level = LevelReader.ReadLevel(levelFile);
        game = new PlayedGame(number);
        EventTable.Instance!.events.Single(e => e.eventType == GameEventType.LevelCompleted).gameEvent.AddHandler(() => completed = true);
        // At the undo's unlock level the tutorial makes a first move of its own: taken back, the board is as built.
        if (game.Board.UndoData != null)
        {
            game.Board.Undo();
            game.RunUntil(() => Still, "the tutorial's move was never taken back");
        }
        StartSubLevel(0);
    }

    public int SubLevel { get; private set; }
    public SubLevelPlay Model { get; private set; } = null!;
    public bool Over => completed || Model.Status == PlayStatus.Lost && LockedPlace < 0;
    public int Moves { get; private set; }
    /// <summary>Undos, magnet uses and extra places so far.</summary>
    public (int Undos, int Magnets, int Places) PowerUps { get; private set; }

    /// <summary>Taps the stickman on <paramref name="cell"/> in both.</summary>
    public void Tap(int cell)
    {
        var stickman = game.Board.LoadedLevelNodes[cell].attachedSlot as StickmanSlot
            ?? throw new Xunit.Sdk.XunitException($"{Where(cell)}: the game has no stickman there");
        game.TapOnce(stickman);
        Assert.True(Model.Tap(cell) != TapResult.Refused, $"{Where(cell)}: the model refused the tap");
        Settled($"the tap on {Where(cell)}");
    }

    public void Undo()
    {
        game.Board.Undo();
        Assert.True(Model.Undo());
        PowerUps = PowerUps with { Undos = PowerUps.Undos + 1 };
        Settled("the undo");
    }

    public void Magnet()
    {
        game.Board.Magnet();
        Assert.True(Model.Magnet());
        PowerUps = PowerUps with { Magnets = PowerUps.Magnets + 1 };
        Settled("the magnet");
    }

    public void AddPlace()
    {
        game.Board.AddSlot();
        Assert.True(Model.OpenPlace(LockedPlace));
        PowerUps = PowerUps with { Places = PowerUps.Places + 1 };
        Settled("the extra place");
    }

    public void Heard(in PlayEvent e)
    {
        if (e.Kind == PlayEventKind.MovedToCar) seated[(e.At, e.Seat)] = e.Stickman;
        if (e.Kind == PlayEventKind.PlaceOpened) opened.Add(e.At);
    }

    // Rewarded places come locked after the open ones, until an extra place opens them.
    bool IsOpen(int place) => place < Model.Puzzle.TraySlotCount || opened.Contains(place);
    int LockedPlace => Enumerable.Range(0, Model.TrayPlaces).Where(p => !IsOpen(p)).DefaultIfEmpty(-1).First();

    string Where(int cell) => $"sub-level {SubLevel + 1}, row {Model.Puzzle.Cells[cell].Row}, column {Model.Puzzle.Cells[cell].Column}";

    void StartSubLevel(int index)
    {
        SubLevel = index;
        var template = level.subLevels[index];
        Model = new SubLevelPlay(Puzzle.FromTemplate(template), template.GetComponent<LevelTemplate>()!.rewardedSlotCount) { Listener = this };
        seated.Clear();
        opened.Clear();
        Model.Settle();
        known.Clear();
        Compare("the start");
    }

    void Settled(string move)
    {
        Moves++;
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

    // Still, and no stickman on its way to a tray place: one released from a generator has left its cell to the next
    // release, so the board's own list of stickmen no longer names it.
    bool Still => game.Still && game.Board.LoadedTray.traySlots.All(p => !p.IsFull || !p.CurrentStickman!.Walking);

    void Compare(string when)
    {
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
        text.AppendLine($"undo {(m.CanUndo ? Man(m.UndoStickman) : "none")}, magnet {m.CanMagnet}, lost {m.Status == PlayStatus.Lost}");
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
                var holder = known.Keys.Single(k => k.seat == car.seats[s] && k.IsSeating);
                text.AppendLine($"seat {s}: {Man(holder, -1)}{(car.seats[s].IsSeated ? "" : " not landed")}");
            }
        var undo = board.UndoData?.undoSlot as StickmanSlot;
        text.AppendLine($"undo {(undo == null ? "none" : Man(undo, -1))}, magnet {board.CanMagnet}, lost {!tray.SlotAvailable()}");
        return text.ToString();

        // A stickman seen for the first time is the model's one at the same place.
        string Man(StickmanSlot s, int modelsThere)
        {
            if (!known.TryGetValue(s, out var id))
            {
                if (modelsThere < 0) return $"unknown '{s.SceneObject.Name}'";
                known[s] = id = modelsThere;
            }
            return $"#{id} {s.Color}{(s.isMystery ? " hidden" : "")}";
        }
    }
}
