using Engine.Animation;
using Engine.Mathematics;
using Engine.UI;
using static Game.UI.InterfaceParts;
using C = Game.UI.InterfaceColors;

namespace Game.UI.Present;

/// <summary>
/// Builds the present panel with its animated box, and the reward effects laid over every panel: the pools (the
/// "Merge" flash and the burst's coins), the coins that fly to the in-game counter, the floating texts and the
/// level's targets.
/// </summary>
public static class RewardsBuilder
{
    const int BurstCoins = 14;

    /// <summary>The present panel, over the end-of-level cards.</summary>
    public static void BuildPresent(SceneObject root)
    {
        var panel = Fill(root, "PresentPanel", active: false).AddComponent<PresentPanel>();
        var obj = panel.SceneObject;
        Backdrop(obj, new Vector4(0.05f, 0.06f, 0.2f, 0.9f));
        // Laid out for a tall screen; it shrinks to fit a wide one.
        var content = Box(obj, "Content", Center, Vector2.Zero, new Vector2(1000, 1500));
        content.AddComponent<ScaleToFit>();
        // Light enough to read as light on the dark backdrop: fainter, it mixes into a muddy disc behind the open box.
        Icon(content, "burst", new Vector2(0, 120), 900, Glow);
        Text(content, "Title", Top, new Vector2(0, -90), new Vector2(900, 150), "A present for you!", 96);

        panel.boxCenter = Box(content, "PresentBox", Center, new Vector2(0, 100), new Vector2(380, 380));
        BuildBox(panel.boxCenter);

        // The badge, its pill and shadow included, shows only once the reward is drawn: the coin text's parent.
        var badge = Box(content, "RewardBadge", Center, new Vector2(0, -260), new Vector2(380, 130));
        Panel(badge, "Pill", Center, Vector2.Zero, new Vector2(380, 130), C.Pill, 65, shadow: 8);
        Icon(badge, "coin", new Vector2(-110, 0), 100, C.Gold);
        panel.coinText = Text(badge, "RewardText", Center, new Vector2(50, 0), new Vector2(230, 110), "+0", 80, C.Gold);
        badge.SetActive(false);

        var next = Button(content, "NextButton", Bottom, new Vector2(0, 120), new Vector2(560, 160), C.Green, panel.NextClicked);
        Text(FaceOf(next), "Caption", Center, Vector2.Zero, new Vector2(400, 110), "Collect", 68);
        panel.nextButton = next.SceneObject;
        panel.nextButton.SetActive(false);

        var coins = Panel(obj, "Coins", TopRight, new Vector2(-170, -130), new Vector2(270, 100), C.Pill, 50, shadow: 6).SceneObject;
        panel.currency = Icon(coins, "coin", new Vector2(-95, 0), 84, C.Gold).SceneObject;
        panel.currencyText = Text(coins, "CoinText", Center, new Vector2(35, 0), new Vector2(170, 80), "0", 56);

        panel.numberOfObjects = BurstCoins;
        panel.scatterCurve = new AnimationCurve(new Keyframe(0, 0, 0, 2.2f), new Keyframe(1, 1, 0, 0));
        panel.scaleCurve = new AnimationCurve(new Keyframe(0, 0, 0, 3f), new Keyframe(0.7f, 1.15f, 0, 0), new Keyframe(1, 1, 0, 0));
        panel.moveCurve = new AnimationCurve(new Keyframe(0, 0, 0, 0), new Keyframe(1, 1, 2.4f, 0));
    }

    static readonly Vector4 Glow = new(1f, 0.9f, 0.55f, 0.85f);
    static readonly Vector4 BoxRed = new(0.94f, 0.3f, 0.4f, 1f);
    static readonly Vector4 LidRed = new(0.8f, 0.18f, 0.3f, 1f);

    /// <summary>A gift box (body, ribbon, and a lid with its bow that flies off) played by its animator.</summary>
    static void BuildBox(SceneObject box)
    {
        var lid = PresentArt(box);
        var animator = box.AddComponent<Animator>();
        PresentBox.AddClip(animator);
        box.AddComponent<AnimationEventSpawner>();
        var pose = box.AddComponent<PresentBox>();
        pose.animator = animator;
        pose.lid = lid;
    }

    /// <summary>
    /// The present as every card shows it, drawn into <paramref name="box"/> (laid out for 380 × 380): body, ribbon,
    /// the inside, and the lid with its bow, which it returns.
    /// </summary>
    public static SceneObject PresentArt(SceneObject box)
    {
        Image(Box(box, "Body", Center, new Vector2(0, -45), new Vector2(310, 260)), BoxRed, cornerRadius: 24, catchesPointer: false);
        Image(Box(box, "Ribbon", Center, new Vector2(0, -45), new Vector2(64, 260)), C.Gold, catchesPointer: false);
        // The inside, seen once the lid is off.
        Image(Box(box, "Inside", Center, new Vector2(0, 66), new Vector2(290, 44)), new Vector4(0.45f, 0.08f, 0.18f, 1f), cornerRadius: 22, catchesPointer: false);
        var lid = Box(box, "Lid", Center, new Vector2(0, 105), new Vector2(360, 90));
        Image(Fill(lid, "Face"), LidRed, cornerRadius: 22, catchesPointer: false);
        Image(Box(lid, "Ribbon", Center, Vector2.Zero, new Vector2(70, 90)), C.Gold, catchesPointer: false);
        Image(Box(lid, "BowLeft", Center, new Vector2(-58, 70), new Vector2(110, 80)), C.Gold, cornerRadius: 40, catchesPointer: false);
        Image(Box(lid, "BowRight", Center, new Vector2(58, 70), new Vector2(110, 80)), C.Gold, cornerRadius: 40, catchesPointer: false);
        Image(Box(lid, "Knot", Center, new Vector2(0, 62), new Vector2(56, 56)), new Vector4(0.9f, 0.62f, 0.1f, 1f), cornerRadius: 28, catchesPointer: false);
        return lid;
    }

    // The coin of the references, or one of its own for an interface built without them.
    static SceneObject UICoin() => Runtime.Current.Resources.LoadAll<References>().FirstOrDefault()?.uiCoin ?? CoinTemplate.Build();

    /// <summary>The effects over every panel: pools, coin flights to the in-game counter, floating texts; and the HUD's targets.</summary>
    public static void BuildEffects(SceneObject root, SceneObject hud)
    {
        var pools = Fill(root, "Pools").AddComponent<PoolManager>();
        pools.pools =
        [
            new PoolManager.Pool { Name = PresentPanel.MergePool, Size = 2, Prefab = MergeEffectTemplate.Build() },
            new PoolManager.Pool { Name = PresentPanel.CoinPool, Size = BurstCoins * 2, Prefab = UICoin() },
        ];

        var flights = Fill(root, "CoinFlights").AddComponent<CurrencyMovementHandler>();
        flights.animatedCoinPrefab = UICoin();
        flights.target = hud.SelfAndDescendants().First(o => o.Name == "CoinCounter").GetComponent<UIRect>()!;

        var texts = Fill(root, "FloatingTexts").AddComponent<UIHudSpawner>();
        var prefab = SceneObject.Template("FloatingText");
        prefab.AddComponent<UIRect>().SizeDelta = new Vector2(400, 90);
        texts.textPrefab = prefab.AddComponent<Label>();
        (texts.textPrefab.FontSize, texts.textPrefab.Bold, texts.textPrefab.Outline) = (64, true, true);
        texts.textPrefab.Wrap = false;

        var targets = Box(hud, "Targets", Top, new Vector2(0, -300), new Vector2(900, 120));
        targets.AddComponent<HorizontalLayout>().Spacing = 24;
        targets.AddComponent<TargetController>();
    }
}
