namespace Game.Cars;

/// <summary>One body model of a car, with its alternative looks.</summary>
public sealed class CarSkin : Component
{
    public SceneObject[] skins = [];

    /// <summary>Shows look <paramref name="skinNumber"/> alone; a model without that look shows none of its looks.</summary>
    public void SetSkin(int skinNumber)
    {
        foreach (var skin in skins) skin.SetActive(false);
        if (skinNumber >= 0 && skinNumber < skins.Length) skins[skinNumber].SetActive(true);
    }
}
