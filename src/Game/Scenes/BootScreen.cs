using Engine.Mathematics;
using Engine.UI;
using static Game.UI.InterfaceParts;
using C = Game.UI.InterfaceColors;

namespace Game.Scenes;

/// <summary>
/// What the player sees while the game loads: the title over a sky, a row of figures in the seven colours hopping in
/// turn, and a loading bar that fills over the boot scene's shortest stay.
/// </summary>
public sealed class BootScreen : Component
{
    const float HopHeight = 40f;
    const float HopsPerSecond = 1.4f;
    static readonly Vector4 Sky = new(0.55f, 0.8f, 0.98f, 1f);

    UIImage bar = null!;
    readonly List<(UIRect Rect, Vector2 Home)> figures = [];
    float shown;

    /// <summary>Builds the boot screen's canvas, at the scene's root or beneath <paramref name="parent"/>.</summary>
    public static BootScreen Build(SceneObject? parent = null)
    {
        var root = CanvasRoot(parent, "BootScreen");
        var screen = root.AddComponent<BootScreen>();
        Image(Fill(root, "Sky"), Sky, catchesPointer: false);
        Text(root, "Title", Center, new Vector2(0, 330), new Vector2(960, 200), "Color", 190);
        Text(root, "Subtitle", Center, new Vector2(0, 150), new Vector2(960, 200), "Commute", 170, C.Gold);

        var colors = Enum.GetValues<StickmanColor>();
        for (int i = 0; i < colors.Length; i++)
        {
            var rest = new Vector2((i - (colors.Length - 1) / 2f) * 120f, -80f);
            var figure = Box(root, $"Figure{i}", Center, rest, new Vector2(90, 130));
            var c = TemplatePalette.Of(colors[i]);
            var paint = new Vector4(c.R, c.G, c.B, 1f);
            Image(Box(figure, "Body", Bottom, new Vector2(0, 35), new Vector2(80, 70)), paint, cornerRadius: 34, catchesPointer: false);
            Image(Box(figure, "Head", Top, new Vector2(0, -35), new Vector2(70, 70)), paint, cornerRadius: 35, catchesPointer: false);
            screen.figures.Add((figure.GetComponent<UIRect>()!, rest));
        }

        var track = Panel(root, "LoadingBar", Center, new Vector2(0, -330), new Vector2(700, 64), C.Pill, 32, shadow: 6).SceneObject;
        screen.bar = Image(Fill(track, "Fill", margin: 10), C.Green, cornerRadius: 22, catchesPointer: false);
        screen.bar.FillMethod = ImageFillMethod.Horizontal;
        screen.bar.FillOrigin = ImageFillOrigin.Left;
        screen.bar.FillAmount = 0f;
        Text(root, "Loading", Center, new Vector2(0, -430), new Vector2(600, 90), "Loading...", 56);
        return screen;
    }

    protected override void LateUpdate()
    {
        shown += Runtime.Clock.DeltaTime;
        bar.FillAmount = Easing.Evaluate(Ease.OutQuad, Math.Clamp(shown / Loader.MinimumSeconds, 0f, 1f));
        for (int i = 0; i < figures.Count; i++)
        {
            // One hop after another along the row.
            var t = (shown * HopsPerSecond - i / (float)figures.Count) % 1f;
            var hop = t is > 0f and < 0.5f ? MathF.Sin(t * 2f * MathF.PI) * HopHeight : 0f;
            figures[i].Rect.AnchoredPosition = figures[i].Home + new Vector2(0, hop);
        }
    }
}
