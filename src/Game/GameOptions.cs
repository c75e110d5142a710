namespace Game;

/// <summary>What the command line asks of the game; anything left unset gets its default.</summary>
public sealed record GameOptions
{
    /// <summary>The levels to play instead of the content folder's level list (the editor's play-test).</summary>
    public GameLevelSystem? Levels { get; init; }
    /// <summary>A level number (from 1) to play on from in this run; the stored progress is left as it is.</summary>
    public int? StartLevel { get; init; }
    /// <summary>Stores whether the game opens on the main menu (the "StartFromMainMenu" flag) before it starts; null keeps the stored one.</summary>
    public bool? StartFromMainMenu { get; init; }
    /// <summary>Turns on the publisher kit's offline advertisements, whatever its settings say.</summary>
    public bool SimulateRewardedAds { get; init; }
    /// <summary>Development: keeps the debug log on after the first scene has loaded.</summary>
    public bool KeepDebugLog { get; init; }
    /// <summary>Development, in a debug build only: W opens the win panel, F the lose panel and S flies coins (see <see cref="UIDebugger"/>).</summary>
    public bool DebugKeys { get; init; }
    /// <summary>Development: board cells (column and row from 1, as the level files draw them) that <see cref="MoveTester"/> taps once the first sub-level opens.</summary>
    public IReadOnlyList<(int Column, int Row)>? MoveTest { get; init; }

    /// <summary>The options of the running game, which the scenes read; the defaults where it was started without any.</summary>
    public static GameOptions Current => Runtime.Current.Resources.LoadAll<GameOptions>().FirstOrDefault() ?? new();
}
