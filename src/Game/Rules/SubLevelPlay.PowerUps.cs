namespace Game.Rules;

// Undo, the magnet and the extra tray place.
public sealed partial class SubLevelPlay
{
    /// <summary>A move into the tray is recorded and its stickman still waits in that place.</summary>
    public bool CanUndo => undoMan != None && place[undoMan] == StickmanPlace.Tray && at[undoMan] == undoPlace;

    /// <summary>The stickman of the recorded move, or −1.</summary>
    public int UndoStickman => CanUndo ? undoMan : None;

    /// <summary>The cell the recorded move left, or −1.</summary>
    public int UndoCell => CanUndo ? undoCell : None;

    /// <summary>Records the move of <paramref name="man"/> from its cell into its tray place as the one undo takes back.</summary>
    public void RecordUndo(int man)
    {
        lastToTray = None;
        if (place[man] == StickmanPlace.Tray) (undoMan, undoCell, undoPlace) = (man, home[man], at[man]);
    }

    /// <summary>Nothing is left to take back.</summary>
    public void DropUndo() => undoMan = undoCell = undoPlace = lastToTray = None;

    /// <summary>Takes the last move into the tray back: the stickman stands on its cell again, its place is free, and what its generator released meanwhile goes back into the queue.</summary>
    public bool Undo()
    {
        if (!CanUndo) return false;
        int man = undoMan, cell = undoCell;
        tray[undoPlace] = None;
        DropUndo();
        if (standing[cell] is var released and not None)
        {
            // Only the generator's own release can stand there: any tap since would have dropped the undo.
            int g = puzzle.ReleasedBy[cell];
            Leave(cell);
            nextEntry[g]--;
            place[released] = StickmanPlace.Queued;
            at[released] = g;
            Raise(new PlayEvent(PlayEventKind.Withdrawn, released, cell, g));
        }
        Stand(man, cell);
        Raise(new PlayEvent(PlayEventKind.Returned, man, cell));
        if (Status == PlayStatus.Lost) Status = PlayStatus.Playing;
        Reveal();
        return true;
    }

    /// <summary>
    /// The magnet can act: the front car has stopped at its place with a seat nobody was given, and a stickman of its
    /// colour that has shown its colour has no seat.
    /// </summary>
    public bool CanMagnet => front < puzzle.Cars.Count && arrived && given[front] < puzzle.Cars[front].Seats && MagnetCandidate(0) != None;

    /// <summary>
    /// Pulls the first stickmen of the front car's colour, in board order and walled in or not, into its free seats;
    /// their generators release the next ones, which are not pulled this time.
    /// </summary>
    public bool Magnet()
    {
        if (!CanMagnet) return false;
        DropUndo();
        int seats = puzzle.Cars[front].Seats - given[front];
        // The candidates are the ones before anyone flies. Each one's generator releases as it flies, before the next one
        // goes, as on the board: no route opens in between that the end of the pull closes again.
        Span<int> taken = stackalloc int[seats];
        int count = 0;
        for (int from = 0; count < seats && MagnetCandidate(from) is var cell and not None; from = cell + 1) taken[count++] = cell;
        for (int k = 0; k < count; k++)
        {
            int man = attached[taken[k]];
            if (place[man] == StickmanPlace.Cell) Leave(taken[k]);
            else tray[at[man]] = None;
            GiveSeat(man, byMagnet: true);
            ReleaseOnto(taken[k]);
        }
        Reveal();
        return true;
    }

    /// <summary>The first cell from <paramref name="from"/> on whose last stickman the magnet would take, or −1.</summary>
    int MagnetCandidate(int from)
    {
        var c = puzzle.Cars[front].Color;
        for (int cell = from; cell < attached.Length; cell++)
            if (attached[cell] is var man and not None && place[man] is StickmanPlace.Cell or StickmanPlace.Tray && !hidden[man] && color[man] == c)
                return cell;
        return None;
    }

    /// <summary>A locked tray place is left to open.</summary>
    public bool CanAddPlace => Array.IndexOf(open, false) >= 0;

    /// <summary>Opens tray place <paramref name="index"/> if it is locked; a lost tray plays on.</summary>
    public bool OpenPlace(int index)
    {
        if (index < 0 || open[index]) return false;
        open[index] = true;
        Raise(new PlayEvent(PlayEventKind.PlaceOpened, None, index));
        if (Status == PlayStatus.Lost) Status = PlayStatus.Playing;
        return true;
    }
}
