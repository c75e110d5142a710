using System.Globalization;
using Engine.Animation;
using Engine.Tweening;
using Engine.UI;

namespace Game.PowerUps;

/// <summary>
/// A power-up button: available from <see cref="unlockLevel"/> on, <see cref="price"/> coins per use, and shown
/// locked, active (affordable) or inactive (not affordable). Each look's first child is the part that moves.
/// </summary>
public abstract class PowerButtonBase : Component, IPlayPart
{
    public SceneObject enabledModel = null!;
    public SceneObject disabledModel = null!;
    public SceneObject lockedModel = null!;
    public Label lockedText = null!;
    public Label[] priceTexts = [];
    /// <summary>The coin beside each price, hidden while the use is free.</summary>
    public SceneObject[] priceCoins = [];
    /// <summary>The note over the button that says why a press was refused, and its text.</summary>
    public SceneObject refusalNote = null!;
    public Label refusalText = null!;
    /// <summary>Where the note stands from the button's middle: above it on a tall screen, beside it on a wide one (a column of buttons).</summary>
    public Vector2 noteAbove, noteBeside;
    [NonSerialized] public int price;
    [NonSerialized] public int unlockLevel;
    [NonSerialized] public Animator? animator;
    /// <summary>The board the button acts on and the attempt it charges; handed in with the interface.</summary>
    [NonSerialized] public BoardController? board;
    [NonSerialized] public LevelRun? run;

    protected override void Awake() => SetUp();

    public void Connect(BoardController board, LevelRun? run) => (this.board, this.run) = (board, run);

    /// <summary>The board, for a press that acts on it.</summary>
    protected BoardController Board => board ?? throw new InvalidOperationException($"Button '{SceneObject.Name}' was handed no board.");

    /// <summary>Runs once when the button is created; the look then follows every change of the balance.</summary>
    protected virtual void SetUp()
    {
        animator = GetComponent<Animator>();
        CheckHighlight();
        EventManager.Required.SubscribeEvent(GameEventType.CurrencyChanged, CheckHighlight);
    }

    public bool IsUnlocked() => LevelManager.Required.GetCurrentLevelNumber() >= unlockLevel;

    public bool CanAfford() => IsUnlocked() && Currency.Required.CurrentCurrency >= price;

    public virtual void CheckHighlight()
    {
        if (!IsUnlocked()) Locked();
        else if (CanAfford()) Active();
        else Inactive();
    }

    public void Active()
    {
        disabledModel.SetActive(false);
        enabledModel.SetActive(true);
    }

    public void Inactive()
    {
        disabledModel.SetActive(true);
        enabledModel.SetActive(false);
    }

    public void Locked()
    {
        enabledModel.SetActive(false);
        disabledModel.SetActive(false);
        lockedModel.SetActive(true);
        lockedText.Text = string.Format(CultureInfo.InvariantCulture, "LEVEL {0}", unlockLevel);
    }

    /// <summary>Charges one use, with a click, a light vibration and a punch of the active look.</summary>
    public void Buy()
    {
        SoundManager.Required.PlaySound("UIClick", 1);
        HapticManager.Required.HapticFeedback(HapticType.Light);
        Currency.Required.AddCurrency(-price);
        if (price > 0) run?.PowerUpBought();
        enabledModel.GetChild(0).PunchScale(new Vector3(0.1f), 0.1f, 10, 1f).SetRecyclable();
    }

    /// <summary>The press.</summary>
    public virtual void OnClick() { }

    /// <summary>
    /// Sets the unlock level and the price: free for the first use on the first start of the unlock level
    /// (sub-level 0, its tutorial not yet run), the configured price otherwise.
    /// </summary>
    protected void SetUpPrice(int unlock, int configuredPrice, string tutorialKey)
    {
        unlockLevel = unlock;
        var firstStart = LevelManager.Required.GetCurrentLevelNumber() == unlock
            && BoardController.CurrentSubLevelIndex == 0
            && !Runtime.CheckedStore.GetFlag(tutorialKey, false);
        if (firstStart) ShowPrice(0, "FREE");
        else ShowPrice(configuredPrice);
    }

    /// <summary>Charges <paramref name="value"/>, less the power upgrade's discount, from now on and shows it on every price label.</summary>
    protected void ShowPrice(int value)
    {
        var paid = UpgradeEffects.PowerUpPrice(value);
        ShowPrice(paid, CoinTexts.Amount(paid));
    }

    void ShowPrice(int value, string text)
    {
        price = value;
        foreach (var label in priceTexts) label.Text = text;
        foreach (var coin in priceCoins) coin.SetActive(value > 0);
    }

    const float WiggleWidth = 22f, WiggleSeconds = 0.45f, NoteSeconds = 1.3f, NoteFade = 0.3f;

    // A note over a button near the screen's edge moves in, whole on the screen (the button may be shown scaled).
    static void KeepInside(UIRect note)
    {
        const float Margin = 16f;
        if (note.Canvas is not { Size: var room }) return;
        var shown = note.GetCanvasRect();
        var over = shown.X < Margin ? Margin - shown.X : shown.Max.X > room.X - Margin ? room.X - Margin - shown.Max.X : 0f;
        if (over != 0f) note.AnchoredPosition += new Vector2(over * note.SizeDelta.X / shown.Width, 0f);
    }

    /// <summary>
    /// The refusal: the button wiggles sideways (unless the player asked for less motion) and the note over it says
    /// why: locked, too few coins, or else <paramref name="otherwise"/>. Nothing else happens.
    /// </summary>
    protected void Refuse(string otherwise)
    {
        if (Motion.Shakes)
            foreach (var look in new[] { enabledModel, disabledModel, lockedModel }) Wiggle(look.GetChild(0));
        refusalText.Text = !IsUnlocked() ? string.Format(CultureInfo.InvariantCulture, "Opens at level {0}", unlockLevel)
            : !CanAfford() ? "Not enough coins" : otherwise;
        refusalNote.KillTweens();
        refusalNote.SetActive(true);
        var place = refusalNote.GetComponent<UIRect>()!;
        place.AnchoredPosition = place.Canvas is { Size: var room } && room.X > room.Y ? noteBeside : noteAbove;
        KeepInside(place);
        var group = refusalNote.GetComponent<CanvasGroup>()!;
        group.Alpha = 1f;
        group.FadeTo(0f, NoteFade).SetDelay(NoteSeconds).OnComplete(() => refusalNote.SetActive(false));
    }

    // Three swings, dying away, about where the part rests.
    static void Wiggle(SceneObject part)
    {
        part.KillTweens(complete: true);
        var rest = part.LocalPosition;
        var t = 0f;
        Tween.To(() => t, v =>
        {
            t = v;
            part.LocalPosition = rest + new Vector3(WiggleWidth * MathF.Sin(v * MathF.PI * 6f) * (1f - v), 0f, 0f);
        }, 1f, WiggleSeconds).SetEase(Engine.Mathematics.Ease.Linear).SetTarget(part);
    }
}
