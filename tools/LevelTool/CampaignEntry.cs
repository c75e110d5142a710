namespace LevelTool;

/// <summary>
/// One level of the campaign plan. A kept level names its hand-made file and nothing else; a generated one says what
/// to ask the generator for, which mechanics to add through the level format, how wide a tray to give, where its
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
    public int Subs { get; init; } = 1;
    /// <summary>Tray places; null gives the fewest a win needs, so that the tray matters and a careless first tap costs the level.</summary>
    public int? Tray { get; init; }
    public Mechanic[] Mechanics { get; init; } = [];
    public int Rewarded { get; init; }
    public int CarSkin { get; init; } = LevelMechanics.PlainBody;
    /// <summary>Where the gauge should land.</summary>
    public double Difficulty { get; init; }
    /// <summary>How far the gauge may land from <see cref="Difficulty"/>.</summary>
    public double Band { get; init; } = CampaignBuilder.Band;
    /// <summary>The difficulty asked of the generator, before the mechanics and the narrowed tray add theirs; null asks for <see cref="Difficulty"/>.</summary>
    public double? Ask { get; init; }
    /// <summary>The least share of plays the player looking four taps ahead must lose.</summary>
    public double FourAheadLoss { get; init; }
    public bool Hard { get; init; }
    public bool Breather { get; init; }
    /// <summary>The first seed the search tries; the command writes back the seed it kept, so a rerun goes straight to it.</summary>
    public ulong Seed { get; init; }
}
