using Engine.Storage;
using Engine.UI;
using static Game.UI.InterfaceParts;
using C = Game.UI.InterfaceColors;

namespace Game.UI;

/// <summary>
/// Tells the player, for as long as it holds, that their progress cannot be loaded or saved (an unreadable or
/// unwritable data folder): otherwise they would play a whole session believing it kept. It never catches a tap.
/// </summary>
public sealed class StoreBanner : Component
{
    public const string CannotLoad = "Progress cannot be loaded";
    public const string CannotSave = "Progress cannot be saved";

    public SceneObject pill = null!;
    public Label message = null!;
    public Label note = null!;

    protected override void Update()
    {
        var state = Runtime.Store.State;
        pill.SetActive(state != StoreState.Ready);
        if (state == StoreState.Ready) return;
        message.Text = state == StoreState.CannotLoad ? CannotLoad : CannotSave;
        note.Text = state == StoreState.CannotLoad ? "Your saved file is left untouched; this session is not kept" : "This session is kept only until the game closes";
    }

    /// <summary>Builds the banner on a canvas of its own beneath <paramref name="parent"/> (none: a root of its own), over the game's panels.</summary>
    public static StoreBanner Build(SceneObject? parent)
    {
        var root = CanvasRoot(parent, "StoreBanner", sortOrder: 90);
        var banner = root.AddComponent<StoreBanner>();
        banner.pill = Box(root, "Pill", Top, new Vector2(0, -230), new Vector2(980, 130), active: false);
        Image(banner.pill, C.Red, cornerRadius: 36, catchesPointer: false);
        banner.message = Text(banner.pill, "Message", Center, new Vector2(0, 22), new Vector2(920, 60), CannotSave, 50);
        banner.note = Text(banner.pill, "Note", Center, new Vector2(0, -36), new Vector2(920, 40), "", 30);
        return banner;
    }
}
