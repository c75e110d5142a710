namespace Game.Trays;

/// <summary>One waiting place of the tray. Taken (full) from the moment it is handed out, while its stickman still walks there.</summary>
public sealed class TraySlot : Component
{
    /// <summary>The locked sign, shown exactly while the place is locked.</summary>
    public SceneObject lockedIcon = null!;
    public bool isFull;
    public bool isUnlocked;
    /// <summary>The stickman most recently given this place; kept when the place is freed.</summary>
    [NonSerialized] public StickmanSlot? currentStickman;
    /// <summary>The board of the place's tray; set by the tray when it builds its places.</summary>
    [NonSerialized] public BoardController? board;

    public bool IsFull => isFull;

    public bool IsUnlocked
    {
        get => isUnlocked;
        set
        {
            isUnlocked = value;
            lockedIcon.SetActive(!value);
        }
    }

    public StickmanSlot? CurrentStickman { get => currentStickman; set => currentStickman = value; }

    /// <summary>Gives the place to the stickman, then asks the rules whether the tray has just filled with nothing to relieve it.</summary>
    public void SetStickman(Slot slot)
    {
        currentStickman = (StickmanSlot)slot;
        isFull = true;
        var board = this.board ?? throw new InvalidOperationException($"Tray place '{SceneObject.Name}' belongs to no board.");
        if (board.Play.TrayIsLost()) board.LoseGame();
    }

    /// <summary>Undo took the stickman back: the place is free.</summary>
    public void EmptySlot() => isFull = false;

    /// <summary>Frees the place and removes the stickmen standing in it.</summary>
    public void Reset()
    {
        isFull = false;
        foreach (var stickman in GetComponentsInChildren<StickmanSlot>()) stickman.SceneObject.Destroy();
    }
}
