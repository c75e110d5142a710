using Engine.Tweening;
using Engine.UI;

namespace Game.Tutorials;

/// <summary>A pointing hand that follows the pointer and, if set to, twists and swells at every finger down.</summary>
public sealed class CPIHand : Component
{
    public SceneObject hand = null!;
    public bool rotateOnClick;
    public bool scaleOnClick;
    public float rotateTime = 0.1f;
    public float rotateAmount = 15f;
    public float scaleTime = 0.1f;
    public float scaleAmount = 0.85f;
    [NonSerialized] public Tween? rotateTween;
    [NonSerialized] public Tween? scaleTween;

    protected override void Start()
    {
        Runtime.Input.FingerDown += OnFingerDown;
        EveryFrame(Follow);
    }

    protected override void OnDestroy() => Runtime.Input.FingerDown -= OnFingerDown;

    // Screen pixels become the canvas's own space, where the hand is drawn.
    void Follow()
    {
        var pointer = Runtime.Input.PointerPosition;
        hand.Position = GetComponentInParent<Canvas>() is { } canvas ? canvas.ScreenToUISpace(pointer) : new Vector3(pointer, 0);
    }

    void OnFingerDown(PointerPress press)
    {
        if (rotateOnClick)
        {
            rotateTween?.Kill(complete: true);
            rotateTween = hand.LocalRotateTo(new Vector3(0, 0, rotateAmount), rotateTime).SetLoops(2, LoopType.Yoyo);
        }
        if (scaleOnClick)
        {
            scaleTween?.Kill(complete: true);
            scaleTween = hand.ScaleTo(scaleAmount, scaleTime).SetLoops(2, LoopType.Yoyo);
        }
    }
}
