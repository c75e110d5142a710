using System.Collections;
using Engine.Tweening;
namespace Game.Trays;

/// <summary>
/// The row of waiting places between the board and the track. It decides, for a stickman leaving the board,
/// between the front car and a place, and it is where the sub-level is lost when the last place is taken.
/// </summary>
public sealed class Tray : Component
{
    public int addedSlots;
    /// <summary>The places left to right: the order in which they are handed out, opened and searched.</summary>
    [NonSerialized] public List<TraySlot> traySlots = [];
    /// <summary>The board and the rules of the tray's sub-level; set by the board when it builds the sub-level.</summary>
    [NonSerialized] public BoardController? board;
    [NonSerialized] public Game.Rules.SubLevelPlay? rules;

    public int AddedSlots => addedSlots;
    public List<TraySlot> TraySlots => traySlots;

    /// <summary>Places the tray in front of the current sub-level and builds its row, the open places first, then the locked ones.</summary>
    public void Initialize()
    {
        foreach (var place in traySlots) place.Reset();
        var config = GameConfig.Required;
        var template = Board.CurrentLevelTemplate ?? throw new InvalidOperationException("No sub-level is being played.");
        var position = config.trayOffset;
        if (template.customLevelSpace) position -= Vector3.UnitY * template.height;
        SceneObject.Position = position + Vector3.UnitX * (config.subLevelSpacing * BoardController.CurrentSubLevelIndex);

        var placeTemplate = References.Required.traySlot
            ?? throw new InvalidOperationException("References has no tray place template.");
        var n = template.traySlotCount + template.rewardedSlotCount;
        for (int i = 0; i < n; i++)
        {
            var place = SceneObject.Instantiate(placeTemplate, SceneObject.Position, SceneObject.Rotation, SceneObject);
            place.LocalPosition = new Vector3(-(n - 1) * config.traySpacing / 2f + i * config.traySpacing, 0f, 0f);
            var traySlot = place.GetComponent<TraySlot>()
                ?? throw new InvalidOperationException($"The tray place template '{placeTemplate.Name}' has no TraySlot.");
            traySlot.board = board;
            traySlots.Add(traySlot);
            place.LocalScale = Vector3.Zero;
            traySlot.IsUnlocked = i < template.traySlotCount;
        }
        StartRoutine(PlayAnimation());
    }

    /// <summary>Pops the places up from left to right, one every 0.05 s.</summary>
    public IEnumerator PlayAnimation()
    {
        for (int i = 0; i < traySlots.Count; i++)
        {
            traySlots[i].SceneObject.ScaleTo(1f, 0.1f).SetRecyclable();
            yield return new WaitSeconds(0.05f);
        }
    }

    /// <summary>Whether a place is unlocked and not taken, as the rules keep the places.</summary>
    public bool SlotAvailable() => Rules.FreePlaces > 0;

    /// <summary>Whether no locked place is left (also for an empty tray).</summary>
    public bool AllSlotsAreUnlocked() => !Rules.CanAddPlace;

    /// <summary>
    /// A stickman leaves the board: the rules give it a seat of the front car when the car has its colour and a free
    /// seat, otherwise the first free place. The caller has checked that a place is free.
    /// </summary>
    public void AddStickman(Slot slot)
    {
        var result = Rules.Tap(Board.CellOf(slot));
        if (result == Game.Rules.TapResult.Refused)
            throw new InvalidOperationException($"The rules refuse '{slot.SceneObject.Name}', which the board let leave.");
        if (result == Game.Rules.TapResult.ToTray && Rules.FreePlaces == 1)
            UIManager.Required.ShowPanelAdditive(PanelType.Warning);
    }

    /// <summary>The one free place left while others are taken: one more stickman fills the tray. Null otherwise.</summary>
    public TraySlot? LastFreePlace
    {
        get
        {
            if (rules is not { FreePlaces: 1 } play) return null;
            int free = -1;
            bool taken = false;
            for (int i = 0; i < play.TrayPlaces; i++)
                if (play.InTray(i) >= 0) taken = true;
                else if (play.IsOpen(i)) free = i;
            return taken ? traySlots[free] : null;
        }
    }

    /// <summary>Frees the place of <paramref name="slot"/>; the place keeps naming it.</summary>
    public void RemoveStickman(Slot slot) => PlaceOf(slot)?.EmptySlot();

    /// <summary>The stickmen of colour <paramref name="c"/> holding a place, in place order, also those still walking there.</summary>
    public List<StickmanSlot> GetAllStickmanOfColors(StickmanColor c) =>
        traySlots.Where(p => p.IsFull && p.CurrentStickman?.Color == c).Select(p => p.CurrentStickman!).ToList();

    /// <summary>The place handed to <paramref name="stickman"/> most recently (first-free-first makes that the first naming it).</summary>
    public TraySlot GetReservedSpot(StickmanSlot stickman) =>
        PlaceOf(stickman) ?? throw new InvalidOperationException($"No place of tray '{SceneObject.Name}' names '{stickman.SceneObject.Name}'.");

    // A loop rather than a query: a stickman looks up its place at every walk.
    TraySlot? PlaceOf(Slot slot)
    {
        foreach (var place in traySlots)
            if (place.CurrentStickman == slot) return place;
        return null;
    }

    /// <summary>Opens the first locked place; the caller has checked that one is left.</summary>
    public void AddSlot() => Open(traySlots.First(p => !p.IsUnlocked));

    /// <summary>Opens <paramref name="place"/> for the rules and on the board.</summary>
    public void Open(TraySlot place)
    {
        Rules.OpenPlace(traySlots.IndexOf(place));
        place.IsUnlocked = true;
    }

    BoardController Board => board ?? throw new InvalidOperationException($"Tray '{SceneObject.Name}' belongs to no board.");

    Game.Rules.SubLevelPlay Rules => rules ?? throw new InvalidOperationException($"Tray '{SceneObject.Name}' belongs to no sub-level's rules.");
}
