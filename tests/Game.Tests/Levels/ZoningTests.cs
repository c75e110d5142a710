/*
 * Drives Zoning with a bare runtime and four test colours per palette, and reads the zone back
 * from the fog colour it sets. A ShowNextSkin call shows the stored zone and may then store the
 * next one, so the calls in a test depend on their order through the runtime's store.
 */
using Engine;
using Engine.Rendering;

public class ZoningTests
{
    static readonly Color[] Fog = [Color.FromHex("110000"), Color.FromHex("220000"), Color.FromHex("330000"), Color.FromHex("440000")];

    static (Runtime runtime, Zoning zoning) NewZoning()
    {
        var runtime = new Runtime();
        var zoning = new Zoning
        {
            gameLevelSystem = new GameLevelSystem(),
            skyboxColors = [.. Fog], water01Colors = [.. Fog], water02Colors = [.. Fog], fogColors = [.. Fog],
            levelIndexToChangeZone = 3,
        };
        return (runtime, zoning);
    }

    int Show(Runtime runtime, Zoning zoning, int displayedIndex)
    {
        zoning.gameLevelSystem.VirtualLevelIndexForUI = displayedIndex;
        zoning.ShowNextSkin();
        // Water must come from the same zone as the fog; a fog colour outside the palette gives
        // index -1 and throws here.
        Assert.Equal(zoning.water01Colors[Array.IndexOf(Fog, runtime.Render.FogColor)], zoning.waterMat.GetColor(Zoning.waterSave01Key));
        return Array.IndexOf(Fog, runtime.Render.FogColor);
    }

    [Fact]
    public void The_zone_advances_after_every_third_displayed_level_and_the_advance_shows_at_the_next_call()
    {
        var (runtime, zoning) = NewZoning();

        // The calls for 0 and 3, multiples of 3, show their zone and then step, so zone 1 first
        // appears at index 1 and zone 2 at index 4.
        Assert.Equal([0, 1, 1, 1, 2], Enumerable.Range(0, 5).Select(i => Show(runtime, zoning, i)));
        Assert.Equal(2, runtime.Store.GetInt(Zoning.colorSaveKey, -1));
    }

    [Fact]
    public void After_the_last_zone_the_index_wraps_to_the_first()
    {
        var (runtime, zoning) = NewZoning();
        runtime.Store.SetInt(Zoning.colorSaveKey, 3);

        // Index 6 still shows zone 3 and then steps past the last one, so index 7 shows zone 0.
        Assert.Equal(3, Show(runtime, zoning, 6));
        Assert.Equal(0, Show(runtime, zoning, 7));
    }
}
