using Engine.Physics;
using Engine.Rendering;

namespace Game.Templates;

/// <summary>
/// One tray place: a rounded pad, which beats while it is the tray's last free place, with a padlock sign. The unlock button sits beneath the sign, so it can be pressed
/// only while the sign shows, that is while the place is locked.
/// </summary>
public static class TraySlotTemplate
{
    public static TraySlot Build(TemplateMaterials materials)
    {
        var root = SceneObject.Template("TraySlot");
        var traySlot = root.AddComponent<TraySlot>();
        var pad = Shapes.Part(root, "Pad", MeshKind.RoundedCube, new(0, 0, 0.05f), new(0.86f, 0.86f, 0.14f), materials.Tray);
        pad.CastShadows = false;
        root.AddComponent<LastPlacePulse>().pad = pad;

        var lockedIcon = Shapes.Empty(root, "LockedIcon", new(0, 0, -0.3f));
        Shapes.Part(lockedIcon, "Body", MeshKind.RoundedCube, Vector3.Zero, new(0.36f, 0.16f, 0.3f), materials.Lock);
        Shapes.Turned(lockedIcon, "Shackle", MeshKind.Torus, new(0, 0, -0.2f), new(0.26f, 0.26f, 0.26f), new(90, 0, 0), materials.Lock);

        var button = Shapes.Empty(lockedIcon, "UnlockButton", new(0, 0, 0.3f));
        button.AddComponent<UnlockTrayButton>();
        var collider = button.AddComponent<BoxCollider>();
        collider.Size = new(0.9f, 0.9f, 0.8f);
        collider.Center = new(0, 0, -0.3f);

        traySlot.lockedIcon = lockedIcon;
        return traySlot;
    }
}
