namespace Game.Levels.Design;

/// <summary>The solver's answer for one sub-level.</summary>
/// <param name="Winnable">A tap sequence wins without power-ups and without opening a locked place.</param>
/// <param name="Taps">The winning sequence whose tray stays emptiest (empty when not winnable).</param>
/// <param name="LegalFirstMoves">Stickmen that can be tapped at the start.</param>
/// <param name="WinningFirstMoves">Of those, the ones after which the sub-level can still be won.</param>
/// <param name="MinFreePlaces">On <see cref="Taps"/>, the fewest free tray places right after a stickman was given a place;
/// <see cref="TraySlotCount"/> when it never uses the tray. −1 when not winnable.</param>
/// <param name="States">Positions the search expanded.</param>
/// <param name="Problem">Why the search could not answer (too large, random colours, out of budget), or null.</param>
/// <param name="Exact">False when a search ran out of budget: the line and the counts are then what was found, not proven best.</param>
public sealed record Solution(bool Winnable, IReadOnlyList<Tap> Taps, int LegalFirstMoves, int WinningFirstMoves,
    int MinFreePlaces, int TraySlotCount, long States, string? Problem = null, bool Exact = true);
