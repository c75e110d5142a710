namespace LevelTool;

/// <summary>
/// One level of the campaign plan. A kept level names its hand-made file and nothing else; a generated one says what
/// to ask the generator for, which mechanics to ask for, how wide a tray to give, where its
/// gauge should land and what it must make the simulated players do.
/// </summary>
public sealed record CampaignEntry
{
    public int Level { get; init; }
    public string File { get; init; } = "";
    /// <summary>A hand-made level, shipped as it stands.</summary>
    public bool Kept { get; init; }
    /// <summary>Board size COLSxROWS, the exit row included.</summary>
    public string? Size { get; init; }
    public int Colours { get; init; }
    /// <summary>Sub-levels; null gives one.</summary>
    public int? Subs { get; init; }
    /// <summary>Tray places; null gives the fewest a win needs, so that the tray matters and a careless first tap costs the level.</summary>
    public int? Tray { get; init; }
    /// <summary>Mechanics the level shows; the generator is asked for them and a level without one of them is passed over.</summary>
    public Mechanic[]? Mechanics { get; init; }
    public int Rewarded { get; init; }
    /// <summary>The car model; null gives the plain body of the first levels.</summary>
    public int? CarSkin { get; init; }
    /// <summary>Where the gauge should land.</summary>
    public double Difficulty { get; init; }
    /// <summary>How far the gauge may land from <see cref="Difficulty"/>; null gives <see cref="CampaignBuilder.Band"/>.</summary>
    public double? Band { get; init; }
    /// <summary>The difficulty asked of the generator, before the mechanics and the narrowed tray add theirs; null asks for <see cref="Difficulty"/>.</summary>
    public double? Ask { get; init; }
    /// <summary>The least share of plays the player looking four taps ahead must lose.</summary>
    public double FourAheadLoss { get; init; }
    public bool Hard { get; init; }
    public bool Breather { get; init; }
    /// <summary>The first seed the search tries; the command writes back the seed it kept, so a rerun goes straight to it.</summary>
    public ulong Seed { get; init; }
}
