using Engine.UI;

namespace Game.UI.ScreenUtilities;

/// <summary>
/// Fits its own rectangle to the screen's safe area, as fractions of the screen: on the first frame, then whenever the
/// safe area changes (a turn of the phone, another display).
/// </summary>
public sealed class SafeArea : Component
{
    public UIRect panel = null!;
    /// <summary>The safe area last applied, in pixels; all zero until the first frame.</summary>
    public Rect lastSafeArea;
    /// <summary>The per-frame watch.</summary>
    public TimerHandle? disposable;

    protected override void Awake() => panel = GetComponent<UIRect>()
        ?? throw new InvalidOperationException($"The safe area on '{SceneObject.Name}' needs an interface rectangle beside it.");

    protected override void Start()
    {
        disposable?.Cancel();
        disposable = EveryFrame(Refresh);
    }

    public void Refresh()
    {
        var r = GetSafeArea();
        if (r != lastSafeArea) ApplySafeArea(r);
    }

    public Rect GetSafeArea() => Runtime.Screen.SafeArea;

    /// <summary>Makes the rectangle span exactly <paramref name="r"/>, in fractions of the screen.</summary>
    public void ApplySafeArea(Rect r)
    {
        lastSafeArea = r;
        var screen = new System.Numerics.Vector2(Runtime.Screen.Width, Runtime.Screen.Height);
        panel.AnchorMin = r.Min / screen;
        panel.AnchorMax = r.Max / screen;
    }

    /// <summary>Ends the per-frame watch.</summary>
    public void Stop() => disposable?.Cancel();
}
