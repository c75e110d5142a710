namespace Game.Rules;

// Taps and what follows them: landings, departures, arrivals.
public sealed partial class SubLevelPlay
{
    /// <summary>
    /// A tap on <paramref name="cell"/>: a stickman with a free route, while a tray place is free, gets a seat of the
    /// front car when that car has its colour and a seat nobody was given, and the first free tray place otherwise;
    /// its generator releases the next one onto the cell it left.
    /// </summary>
    public TapResult Tap(int cell)
    {
        if (!Routes.Bit(LegalTaps(), cell)) return TapResult.Refused;
        int man = standing[cell];
        Leave(cell);
        DropUndo();
        TapResult result;
        if (front < puzzle.Cars.Count && puzzle.Cars[front].Color == color[man] && given[front] < puzzle.Cars[front].Seats)
        {
            GiveSeat(man, byMagnet: false);
            result = TapResult.ToCar;
        }
        else
        {
            int p = 0;
            while (!open[p] || tray[p] != None) p++;
            tray[p] = man;
            place[man] = StickmanPlace.Tray;
            at[man] = p;
            lastToTray = man;
            Raise(new PlayEvent(PlayEventKind.MovedToTray, man, p));
            if (FreePlaces == 0) Raise(new PlayEvent(PlayEventKind.TrayFull, None, p));
            result = TapResult.ToTray;
        }
        ReleaseOnto(cell);
        Reveal();
        return result;
    }

    /// <summary>Whether a tray full now is lost: nothing will free a place (the front car waits with a free seat, or the car behind it finds none of its colour waiting).</summary>
    public bool TrayIsLost()
    {
        if (FreePlaces > 0 || front >= puzzle.Cars.Count) return false;
        if (given[front] < puzzle.Cars[front].Seats) return true;
        return !NextCarSavesTray;
    }

    /// <summary>Whether the car behind the front one will take a stickman waiting in the tray; also when no car is behind, since the sub-level ends as the front one leaves.</summary>
    public bool NextCarSavesTray => front + 1 >= puzzle.Cars.Count || TrayHolds(puzzle.Cars[front + 1].Color);

    bool TrayHolds(StickmanColor c)
    {
        for (int i = 0; i < tray.Length; i++)
            if (tray[i] != None && color[tray[i]] == c) return true;
        return false;
    }

    void GiveSeat(int man, bool byMagnet, bool fromTray = false)
    {
        int seat = given[front]++;
        seatMan[seatStart[front] + seat] = man;
        place[man] = StickmanPlace.Seat;
        at[man] = front;
        seatOf[man] = seat;
        landed[man] = false;
        Raise(new PlayEvent(PlayEventKind.MovedToCar, man, front, seat) { ByMagnet = byMagnet, FromTray = fromTray });
        if (given[front] == puzzle.Cars[front].Seats) Raise(new PlayEvent(PlayEventKind.CarFull, None, front));
    }

    /// <summary>The stickman given a seat has landed in it.</summary>
    public void Land(int man)
    {
        if (place[man] != StickmanPlace.Seat || landed[man]) return;
        landed[man] = true;
        seated[at[man]]++;
        Raise(new PlayEvent(PlayEventKind.Seated, man, at[man], seatOf[man]));
    }

    /// <summary>The front car leaves once every seat was given and every passenger has landed; the last one to leave wins the sub-level.</summary>
    public bool Depart()
    {
        if (front >= puzzle.Cars.Count || seated[front] < puzzle.Cars[front].Seats) return false;
        Raise(new PlayEvent(PlayEventKind.CarLeft, None, front));
        front++;
        arrived = false;
        if (front == puzzle.Cars.Count)
        {
            DropUndo();
            Status = PlayStatus.Won;
            Raise(new PlayEvent(PlayEventKind.Won, None, front));
        }
        return true;
    }

    /// <summary>The front car has stopped at its place: it calls the tray's stickmen of its colour, in place order, while it has seats.</summary>
    public void Arrive()
    {
        if (front >= puzzle.Cars.Count || arrived) return;
        arrived = true;
        Raise(new PlayEvent(PlayEventKind.CarArrived, None, front));
        var car = puzzle.Cars[front];
        for (int p = 0; p < tray.Length && given[front] < car.Seats; p++)
        {
            int man = tray[p];
            if (man == None || color[man] != car.Color) continue;
            tray[p] = None;
            if (man == undoMan || man == lastToTray) DropUndo();
            GiveSeat(man, byMagnet: false, fromTray: true);
        }
    }

    /// <summary>
    /// Lets everything under way finish at once: passengers land, full cars leave, the cars behind move up and call
    /// their stickmen; the last tap into the tray becomes the move undo takes back if its stickman still waits there;
    /// then a tray left full with nothing to free it loses.
    /// </summary>
    public void Settle()
    {
        while (Status == PlayStatus.Playing)
        {
            Arrive();
            for (int s = 0; s < given[front]; s++) Land(seatMan[seatStart[front] + s]);
            if (!Depart()) break;
        }
        if (lastToTray != None) RecordUndo(lastToTray);
        if (Status == PlayStatus.Playing && FreePlaces == 0)
        {
            Status = PlayStatus.Lost;
            Raise(new PlayEvent(PlayEventKind.Lost, None, front));
        }
    }
}
