/// <summary>What one fuzz input came to.</summary>
enum FuzzOutcome
{
    /// <summary>Read and used as it stands.</summary>
    Accepted,
    /// <summary>Refused with the reader's own message (a level problem, a set-aside store, an options error).</summary>
    Refused,
    /// <summary>Read without a word although it breaks what the reader promises (a dropped store key, an option out of range, a level that does not write back).</summary>
    SilentAccept,
}
