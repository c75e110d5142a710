using Engine.Rendering;

namespace Game.Levels;

/// <summary>
/// Tints sky, water and fog by a zone index that advances every few levels; the index is stored so a restart keeps the zone.
/// </summary>
public sealed class Zoning : SingletonAsset<Zoning>
{
    public static readonly string colorSaveKey = "_zone_color";
    /// <summary>Authored; the game does not read it.</summary>
    public static readonly string groundSaveKey = ShaderProperty.BaseColor;
    public static readonly string waterSave01Key = ShaderProperty.BaseColor;
    public static readonly string waterSave02Key = ShaderProperty.HorizonColor;

    public GameLevelSystem gameLevelSystem = null!;
    public Color[] skyboxColors = [];
    public Color[] water01Colors = [];
    public Color[] water02Colors = [];
    public Color[] fogColors = [];
    public int levelIndexToChangeZone = 3;
    public Material waterMat = new("Water", Color.White);

    /// <summary>The stored zone; one outside the authored zones starts the rotation again at the first.</summary>
    public int GetColorIndex() => Runtime.Current.CheckedStore.GetInt(colorSaveKey, 0, 0, ZoneCount - 1, _ => 0);

    /// <summary>Zones with every colour authored.</summary>
    int ZoneCount => new[] { skyboxColors.Length, water01Colors.Length, water02Colors.Length, fogColors.Length }.Min();

    /// <summary>Shows the colours of the stored zone.</summary>
    public void ChangeSkin()
    {
        var i = GetColorIndex();
        if (Camera.Main is { } camera) camera.BackgroundColor = skyboxColors[i];
        waterMat.SetColor(waterSave01Key, water01Colors[i]);
        waterMat.SetColor(waterSave02Key, water02Colors[i]);
        Runtime.Current.Render.FogColor = fogColors[i];
    }

    /// <summary>Moves on to the next zone, back to the first after the last.</summary>
    public void IncreaseColorIndex()
    {
        var next = GetColorIndex() + 1;
        Runtime.Current.Store.SetInt(colorSaveKey, next < ZoneCount ? next : 0);
    }

    /// <summary>Shows the stored zone; every <see cref="levelIndexToChangeZone"/> levels the next call shows the next one.</summary>
    public void ShowNextSkin()
    {
        ChangeSkin();
        if (gameLevelSystem.VirtualLevelIndexForUI % levelIndexToChangeZone == 0) IncreaseColorIndex();
    }

    /// <summary>An authoring aid: keeps the colours on screen now as those of zone <paramref name="index"/>.</summary>
    public void SaveColors(int index)
    {
        if (Camera.Main is { } camera) skyboxColors[index] = camera.BackgroundColor;
        water01Colors[index] = waterMat.GetColor(waterSave01Key);
        water02Colors[index] = waterMat.GetColor(waterSave02Key);
        fogColors[index] = Runtime.Current.Render.FogColor;
    }
}
