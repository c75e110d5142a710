using Engine.UI;

/// <summary>Keeps a piece of the interface (a banner) just above the power-up buttons, whichever size they show.</summary>
public sealed class AboveButtons : Component
{
    /// <summary>Canvas units from the screen's bottom edge over the compact buttons and over the full-size ones.</summary>
    public float compactLift, lift;

    float? room;

    protected override void LateUpdate()
    {
        var shown = CameraController.Instance?.BottomRoom ?? room ?? 1f;
        if (shown == room) return;
        room = shown;
        var rect = GetComponent<UIRect>()!;
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = compactLift + (lift - compactLift) * shown };
    }
}
