namespace LevelTool;

/// <summary>What the campaign's criteria read of one level: its place, flags, mechanics, gauge and solver answers.</summary>
public sealed record CampaignLevel(int Number, bool Hard, bool Breather, IReadOnlySet<Mechanic> Mechanics, GaugeReading Gauge, IReadOnlyList<Solution> Solutions)
{
    public static CampaignLevel From(LevelStats stats) =>
        new(stats.Number, stats.Level.hard, stats.Level.breather, LevelMechanics.Of(stats.Level),
            stats.Gauge ?? throw new ArgumentException($"{stats.File}: the gauge cannot play it"), stats.Solutions);

    /// <summary>Every sub-level needs the tray to be won, and at most half the first taps still lead to a win.</summary>
    public bool TrayMatters => Solutions.All(CampaignCriteria.TrayMatters);
}
