/// <summary>
/// Fixes the draws of SeededRandom to known values, checks that bounded draws are even, and checks
/// that For derives a seed from its numbers and their order.
/// </summary>
public class SeededRandomTests
{
    [Fact]
    public void The_draws_are_splitmix64s_so_every_machine_draws_the_same()
    {
        // The published first outputs of SplitMix64 from seed 0.
        var random = new SeededRandom(0);
        Assert.Equal(0xE220A8397B1DCDAFUL, random.NextULong());
        Assert.Equal(0x6E789E6AA1B965F4UL, random.NextULong());
    }

    [Fact]
    public void Bounded_draws_stay_in_range_and_cover_it_evenly()
    {
        var random = new SeededRandom(42);
        var counts = new int[7];
        for (int i = 0; i < 70_000; i++) counts[random.Next(7)]++;
        // 70,000 draws over 7 values give 10,000 each on average; the band allows 5 percent either
        // way.
        Assert.All(counts, c => Assert.InRange(c, 9_500, 10_500));
        Assert.Throws<ArgumentOutOfRangeException>(() => random.Next(0));
    }

    [Fact]
    public void A_part_seed_depends_on_its_parts_not_on_when_it_is_made()
    {
        Assert.Equal(SeededRandom.For(5, 1, 2).NextULong(), SeededRandom.For(5, 1, 2).NextULong());
        // Against (5, 1, 2) these swap the parts, change one part and change the seed; four
        // distinct first draws show that each change counts.
        var draws = new[] { SeededRandom.For(5, 1, 2), SeededRandom.For(5, 2, 1), SeededRandom.For(5, 1, 3), SeededRandom.For(6, 1, 2) }.Select(r => r.NextULong());
        Assert.Equal(4, draws.Distinct().Count());
    }
}
