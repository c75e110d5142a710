using Engine.Rendering;

namespace Game.Cars;

/// <summary>The car colours: cars, their seats and the finished cars share one table.</summary>
public static class CarMaterial
{
    /// <summary>The material of <paramref name="color"/>: the first entry of the car colour table with that colour.</summary>
    public static Material Of(StickmanColor color)
    {
        var table = References.Required.carMaterialData;
        foreach (var entry in table)
            if (entry.color == color) return entry.material;
        throw new InvalidOperationException($"The car colour table has no material for {color}.");
    }

    /// <summary>Puts the material of <paramref name="color"/> into the body's second slot; the others keep theirs.</summary>
    public static void PaintBody(MeshRenderer body, StickmanColor color)
    {
        if (body.Materials.Count < 2)
            throw new InvalidOperationException($"The car body '{body.SceneObject.Name}' needs two material slots; the second takes the colour.");
        // Every renderer holds a list of its own (a copy copies it), so the slot is painted where it is.
        body.Materials[1] = Of(color);
    }
}
