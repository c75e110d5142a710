namespace Engine.Storage;

/// <summary>Whether the player's progress is read from and written to its file, so the game can tell the player when it is not.</summary>
public enum StoreState
{
    /// <summary>Read (or there was none yet) and every change so far written.</summary>
    Ready,
    /// <summary>The file or its folder could not be read: it is left as it is and nothing is written this session.</summary>
    CannotLoad,
    /// <summary>Read, but the last write failed: changes are kept in memory and every later change tries again.</summary>
    CannotSave,
}
