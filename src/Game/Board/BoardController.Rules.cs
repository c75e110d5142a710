namespace Game.Board;

/// <summary>
/// The board's rules: the model of the current sub-level decides (which seat or tray place, what a generator
/// releases, which car calls whom, when a car leaves); the board's components carry its decisions out, in their own time.
/// </summary>
public sealed partial class BoardController : IPlayListener
{
    SubLevelPlay? play;
    StickmanSlot?[] stickmen = [];

    /// <summary>The rules and the position of the current sub-level.</summary>
    public SubLevelPlay Play => play ?? throw new InvalidOperationException("No sub-level has been built.");

    /// <summary>The stickman the rules number <paramref name="man"/>, once it is on the board; null before.</summary>
    public StickmanSlot? StickmanOf(int man) => man >= 0 && man < stickmen.Length ? stickmen[man] : null;

    /// <summary>Puts <paramref name="stickman"/> on the board as the rules' stickman <paramref name="man"/>.</summary>
    public void Show(int man, StickmanSlot stickman)
    {
        stickmen[man] = stickman;
        stickman.SetRules(Play, man);
    }

    void StartRules(Game.Levels.Design.Puzzle puzzle, LevelTemplate template)
    {
        play = new SubLevelPlay(puzzle, template.rewardedSlotCount, template.GetRandomColor) { Listener = this };
        // A hand-made board may have no tray; a sub-level of the game always has one.
        if (template.GetComponentInChildren<Tray>() is { } tray) (tray.board, tray.rules) = (this, play);
        (currentRail!.frontLeaves, currentRail.reportFinished) = (play.Depart, FinishSubLevel);
        stickmen = new StickmanSlot?[play.StickmanCount];
        int man = 0;
        foreach (var node in currentLevelNodes)
        {
            if (puzzle.Cells[node.Cell].Type != SlotType.Stickman) continue;
            if (node.attachedSlot is StickmanSlot stickman) Show(man, stickman);
            man++;
        }
    }

    void IPlayListener.Heard(in PlayEvent e)
    {
        switch (e.Kind)
        {
            case PlayEventKind.MovedToCar:
                var stickman = Stickman(e.Stickman);
                CarAt(e.At).seats[e.Seat].SetStickman(stickman);
                if (e.ByMagnet) stickman.MagnetToCar();
                else if (e.FromTray) stickman.MoveToNewCar();
                break;
            case PlayEventKind.MovedToTray:
                LoadedTray.traySlots[e.At].SetStickman(Stickman(e.Stickman));
                break;
            case PlayEventKind.Withdrawn:
                // Its generator takes the figure back when the stickman it left for walks home.
                stickmen[e.Stickman] = null;
                break;
            case PlayEventKind.Released:
                (currentLevelNodes[Play.Puzzle.Generators[e.Seat].Cell].attachedSlot as GeneratorSlot)?.PopNext();
                break;
        }
    }

    StickmanSlot Stickman(int man) =>
        StickmanOf(man) ?? throw new InvalidOperationException($"The rules moved stickman {man}, which is not on the board.");

    // The cars on the track stand in queue order from the front place.
    Car CarAt(int index) =>
        currentRail?.allRails.ElementAtOrDefault(index - Play.FrontCar)?.Car
        ?? throw new InvalidOperationException($"Car {index} of the queue is not on the track.");
}
