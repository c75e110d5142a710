using Engine.Animation;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweening;
namespace Game.Stickmen;

/// <summary>
/// The coloured figure the player taps. It stands on a node until a tap with a free route and tray room sends it
/// to the front car or a tray place; a refused tap gets an angry face. Its walks and jumps are in the Movement file.
/// </summary>
public partial class StickmanSlot : Slot
{
    /// <summary>The body renderer: colour by material, outline width as this renderer's own value.</summary>
    public MeshRenderer meshRenderer = null!;
    public SceneObject mysteryMark = null!;
    public SceneObject angryFace = null!;
    /// <summary>Where the angry face pops out to; only its local position is read.</summary>
    public SceneObject faceTarget = null!;
    public Vector3 faceResetPosition;
    public Vector3 faceTargetPosition;
    [NonSerialized] public Tween? scaleTween;
    [NonSerialized] public Tween? moveTween;
    [NonSerialized] public Tween? timerTween;
    [NonSerialized] public Tween? shakeTween;
    [NonSerialized] public Tween? outlineTween;
    /// <summary>The width the running outline animation heads for.</summary>
    float outlineWidth;
    public StickmanColor color;
    /// <summary>The collider on the stickman's own object, which the tap ray hits.</summary>
    [NonSerialized] public Collider collider = null!;
    /// <summary>A car seat is reserved for this stickman; it belongs to that car from now on.</summary>
    public bool isSeating;
    public Seat? seat;
    // The rules of the stickman's sub-level and its number there.
    [NonSerialized] Game.Rules.SubLevelPlay? rules;
    [NonSerialized] int number = -1;

    public StickmanColor Color => color;
    public bool IsSeating => isSeating;
    public MeshRenderer MeshRenderer => meshRenderer;

    /// <summary>The figure's animator, which the template must provide.</summary>
    Animator Figure => animator ?? throw new InvalidOperationException($"Stickman '{SceneObject.Name}' has no animator.");

    /// <summary>The visible model, turned while walking and shaken on refusal.</summary>
    SceneObject Model => SceneObject.GetChild(0);

    static AnimationSettings Animations => AnimationSettings.Required;

    static References References => global::Game.Framework.References.Required;

    /// <summary>Sets the stickman up from the layout cell of the board.</summary>
    public override void Initialize(EditorSlot data)
    {
        collider = GetComponent<Collider>()!;
        color = data.stickmanColor;
        isMystery = data.isMystery;
        mysteryMark.SetActive(isMystery);
        meshRenderer.Material = isMystery ? References.mysteryMaterial : MaterialOf(color);
        PrepareForPlay();
        SetIdleAnimation();
        TakeFacePositions();
    }

    /// <summary>
    /// Makes now what the stickman's first moves would otherwise make during play: the outline width as the renderer's
    /// own value, as it shows (the first outline animation then finds its place among the overrides ready), the walks'
    /// turners and the check after the landing.
    /// </summary>
    internal void PrepareForPlay()
    {
        meshRenderer.SetFloat(ShaderProperty.OutlineWidth, meshRenderer.GetFloat(ShaderProperty.OutlineWidth));
        leaving.Prepare(this, route: true);
        toCar.Prepare(this, route: false);
        check ??= new DelayedCall(CheckFront);
    }

    /// <summary>Sets up a stickman that a generator releases onto <paramref name="targetNode"/>; its colour is drawn now when random.</summary>
    public void SetDataFromGenerator(GeneratorData data, Node targetNode)
    {
        // A released stickman walks back after an undo too, which needs its collider.
        collider = GetComponent<Collider>()!;
        node = targetNode;
        color = data.isRandom ? Board.CurrentLevelTemplate!.GetRandomColor() : data.stickmanColor;
        meshRenderer.Material = MaterialOf(color);
        mysteryMark.SetActive(false);
        TakeFacePositions();
    }

    /// <summary>A tap landed on this stickman: it acts only while play is open and it still stands on the board.</summary>
    public void TouchStickman()
    {
        if (Board.CanPlay && !IsTray) OnClick(false);
    }

    /// <summary>Sends the stickman off when it has a free route and the tray has room; otherwise the refusal reaction.</summary>
    public override void OnClick(bool forcePlay)
    {
        var board = Board;
        if (!board.CanPlay && !forcePlay) return;
        // CheckPath's two answers, in its order, without its result object: a tap allocates as little as it can.
        var trayAvailable = board.LoadedTray.SlotAvailable();
        var hasPath = board.TryPath(this, out var path);
        // Tray room is required even when the front car would take the stickman: the car may not be the one it reaches.
        // One already sent off (by a tutorial's move, say) cannot be sent again.
        if (IsTray || !hasPath || !trayAvailable)
        {
            HapticManager.Required.HapticFeedback(HapticType.Failure);
            PlayAngryFace();
            return;
        }
        IsTray = true;
        Walking = true;
        SetWalkingAnimation();
        board.run?.Tapped(CurrencySettings.Required.tapReward);
        SoundManager.Required.PlaySound("Tap", 1f);
        HapticManager.Required.HapticFeedback(HapticType.Light);
        MoveCancelled = false;
        Move(path!);
        generatorSlot?.PopNext();
        board.ResetOutlines();
    }

    /// <summary>Shows whether the stickman can leave now; the first true reveals a mystery stickman for good.</summary>
    public override void SetOutline(bool b)
    {
        if (b && isMystery)
        {
            isMystery = false;
            mysteryMark.SetActive(false);
            Figure.CrossFade("MysteryOpen", 0f);
            meshRenderer.Material = MaterialOf(color);
        }
        var width = b ? Animations.availableOutline : Animations.defaultOutline;
        // Every tap refreshes every outline: a width already reached or on its way stays as it is, and only the last
        // refresh animates, or a busy board would run a tween per tap per stickman.
        bool heading = outlineTween is { IsActive: true } ? outlineWidth == width : meshRenderer.GetFloat(ShaderProperty.OutlineWidth) == width;
        if (heading) return;
        outlineTween?.Kill();
        outlineWidth = width;
        // Recycled, and so forgotten when it ends: a tap refreshes every outline of the board.
        outlineTween = Tween.To(meshRenderer, static r => r.GetFloat(ShaderProperty.OutlineWidth), static (r, v) => r.SetFloat(ShaderProperty.OutlineWidth, v), width, 0.3f, SceneObject)
            .SetRecyclable()
            .OnComplete(static s => ((StickmanSlot)s).outlineTween = null, this);
    }

    /// <summary>The refusal: the face pops out, holds, and goes back while the model shakes.</summary>
    public void PlayAngryFace()
    {
        // The face's way back is not kept in a field; an earlier reaction's return must not hide this one's face.
        angryFace.KillTweens();
        // Those were the face's own tweens, given back now that they are killed: their handles are let go.
        (scaleTween, moveTween, timerTween) = (null, null, null);
        angryFace.LocalScale = Vector3.Zero;
        angryFace.LocalPosition = faceResetPosition;
        angryFace.SetActive(true);
        KillAllTweens();
        // Each tween of the reaction is given back once it ends and forgotten then: a refused tap allocates nothing.
        scaleTween = angryFace.ScaleTo(1f, 0.2f).SetRecyclable().OnComplete(static s => ((StickmanSlot)s).scaleTween = null, this);
        moveTween = angryFace.LocalMoveTo(faceTargetPosition, 0.2f).SetRecyclable().OnComplete(static s => ((StickmanSlot)s).HoldAngryFace(), this);
        // The angry face answers alone for a player who asked for less motion.
        if (Game.UI.Motion.Shakes)
            shakeTween = Model.PunchRotation(new Vector3(0f, 0f, 15f), 0.3f, 10, 1f)
                .SetRecyclable().OnComplete(static s => ((StickmanSlot)s).shakeTween = null, this);
    }

    // The popped-out face holds a moment, then goes back.
    void HoldAngryFace()
    {
        moveTween = null;
        timerTween = Tween.Wait(0.3f).SetTarget(angryFace).SetRecyclable().OnComplete(static s => ((StickmanSlot)s).HideAngryFace(), this);
    }

    void HideAngryFace()
    {
        timerTween = null;
        angryFace.LocalMoveTo(faceResetPosition, 0.2f).SetRecyclable();
        angryFace.ScaleTo(0f, 0.2f).SetRecyclable().OnComplete(static s => ((StickmanSlot)s).angryFace.SetActive(false), this);
    }

    /// <summary>Stops the last refusal; the shake is completed so the model is never left tilted.</summary>
    public void KillAllTweens()
    {
        moveTween?.Kill();
        shakeTween?.Kill(complete: true);
        scaleTween?.Kill();
        timerTween?.Kill();
        // Killed, they are given back: the handles are let go.
        (moveTween, shakeTween, scaleTween, timerTween) = (null, null, null, null);
    }

    /// <summary>"Idle" with root motion, at a speed drawn anew so that neighbours do not move in step.</summary>
    public void SetIdleAnimation()
    {
        Figure.ApplyRootMotion = true;
        Figure.Speed = Runtime.Random.Range(1f, 2f);
        Figure.CrossFade("Idle", 0f);
    }

    public void SetWalkingAnimation()
    {
        Figure.ApplyRootMotion = false;
        Figure.Speed = 1f;
        Figure.CrossFade("Walk", 0f);
    }

    /// <summary>The stickman is stickman <paramref name="man"/> of <paramref name="play"/>, which hears of its landing.</summary>
    public void SetRules(Game.Rules.SubLevelPlay play, int man) => (rules, number) = (play, man);

    /// <summary>The stickman's number in the rules of its sub-level; −1 before it has one.</summary>
    public int Number => number;

    /// <summary>Reserves <paramref name="s"/> for this stickman, as the seat itself does when it takes one.</summary>
    public void PrepareToSeat(Seat s)
    {
        seat = s;
        isSeating = true;
    }

    void TakeFacePositions()
    {
        faceResetPosition = angryFace.LocalPosition;
        faceTargetPosition = faceTarget.LocalPosition;
    }

    static Material MaterialOf(StickmanColor c)
    {
        foreach (var data in References.materialData)
            if (data.color == c && data.material != null) return data.material;
        throw new InvalidOperationException($"References.materialData has no material for {c}.");
    }
}
