using Engine.UI;
using static Game.UI.InterfaceParts;
using C = Game.UI.InterfaceColors;

namespace Game.UI;

/// <summary>
/// Builds the game's one interface canvas (1080 × 1920 portrait reference) with every panel, hidden, beneath it:
/// the in-game HUD first, then the banners, then the popups and end-of-level cards, so later ones lie on top.
/// Sprites are named by the vocabulary in <see cref="Sprites"/>.
/// </summary>
public static class InterfaceBuilder
{
    public const int SubLevelMarkers = 6;

    /// <summary>The sprite names the host draws.</summary>
    public static readonly string[] Sprites =
        ["coin", "undo", "magnet", "plus", "lock", "gear", "close", "home", "sound", "music", "vibration", "present", "star", "ad", "spinner", "retry", "warning", "hand",
         "check", "burst", "play", "menu", "cards", "calendar", "bolt", "power", "tree", "dune", "snowman", "pumpkin", "crystal", "car", "spot", "quit"];

    /// <summary>Creates the canvas beneath <paramref name="parent"/> and returns its object, which holds the <see cref="UIManager"/>.</summary>
    public static SceneObject Build(SceneObject parent)
    {
        // Nothing beneath may wake before every panel is in place and wired.
        var root = CanvasRoot(parent, "Interface", sortOrder: 10, active: false);

        var hud = BuildInGame(root);
        BuildTutorials(root);
        Banner<WarningPanel>(root, hud, "WarningPanel", C.Orange, "Last free place!");
        Banner<SlotFullPanel>(root, hud, "SlotFullPanel", C.Red, "No space left!");
        Banner<NoWinPanel>(root, hud, "NoWinPanel", C.Ribbon, "No win from here: try Undo");
        BuildContinue(root);
        BuildOpenSlot(root);
        BuildWin(root);
        BuildLose(root);
        RewardsBuilder.BuildPresent(root);
        MenuBuilder.Build(root);
        // Over the main menu too, where Escape opens it.
        BuildSettings(root);
        Game.UI.Meta.MetaBuilder.Build(root);
        RewardsBuilder.BuildEffects(root, hud);

        root.AddComponent<UIManager>();
        root.AddComponent<SettingsShortcut>();
        root.SetActive(true);
        return root;
    }

    /// <summary>Hands the board and this attempt at the level to every part of the interface <paramref name="root"/> that acts on them.</summary>
    public static void Connect(SceneObject root, BoardController board, LevelRun? run)
    {
        foreach (var part in root.GetComponentsInChildren<IPlayPart>(includeInactive: true)) part.Connect(board, run);
    }

    static T NewPanel<T>(SceneObject root, string name) where T : PanelBase, new() =>
        Fill(root, name, active: false).AddComponent<T>();

    // ---- the HUD ----

    static SceneObject BuildInGame(SceneObject root)
    {
        var panel = NewPanel<InGamePanel>(root, "InGamePanel");
        var hud = panel.SceneObject;
        hud.AddComponent<Game.UI.ScreenUtilities.SafeArea>();

        // The track's far end, where the cars leave, is the one free place at the top: a tall board's track rises under
        // the top row, and its waiting cars queue all along the left of the front car. A wide window keeps only the
        // gear and the restart in its top left corner, over the tunnel, and the level beside the coins; a tall one
        // keeps them all in its top right corner, the restart under the level.
        var gear = RoundButton(hud, "SettingsButton", TopLeft, new Vector2(64, -64), 80, C.Blue, "gear", panel.ShowSettingsPopup);
        var restart = RoundButton(hud, "RestartButton", TopLeft, new Vector2(160, -64), 72, C.Orange, "retry", panel.RestartClicked);

        var title = Panel(hud, "LevelTitle", TopRight, new Vector2(-316, -64), new Vector2(256, 96), C.Pill, 40, shadow: 6);
        panel.levelText = Text(title.SceneObject, "LevelText", Center, new Vector2(0, panel.levelTextLift), new Vector2(234, 60), "Level 1", 50);
        // A sticker hanging from the title's lower corner, clear of the number.
        // The badge is the panel itself, not its face, so hiding it hides the shadow too.
        var badgeFace = Panel(title.SceneObject, "HardBadge", Center, new Vector2(70, -72), new Vector2(124, 52), C.Red, 26, shadow: 4).SceneObject;
        Text(badgeFace, "HardText", Center, Vector2.Zero, new Vector2(112, 46), "Hard", 38);
        panel.hardBadge = badgeFace.Parent!;
        panel.hardBadge.SetActive(false);

        // The sub-level markers inside the title, under the level's number.
        const float markerSpacing = 46f;
        var bar = Box(title.SceneObject, "SubLevelBar", Center, new Vector2(0, -30), new Vector2(SubLevelMarkers * markerSpacing, 22));
        panel.subLevelIndicators = new SceneObject[SubLevelMarkers];
        for (int i = 0; i < SubLevelMarkers; i++)
        {
            var x = (i - (SubLevelMarkers - 1) / 2f) * markerSpacing;
            var frame = Box(bar, $"Frame{i}", Center, new Vector2(x, 0), new Vector2(38, 18));
            Image(frame, C.Card, cornerRadius: 9, catchesPointer: false);
            var marker = Box(frame, "Marker", Center, Vector2.Zero, new Vector2(30, 10));
            Image(marker, C.Gold, cornerRadius: 5, catchesPointer: false);
            panel.subLevelIndicators[i] = marker;
        }

        var coins = Panel(hud, "CoinCounter", TopRight, new Vector2(-93, -64), new Vector2(170, 80), C.Pill, 40, shadow: 6).SceneObject;
        Icon(coins, "coin", new Vector2(-52, 0), 56, C.Gold);
        var counter = coins.AddComponent<CurrencyController>();
        counter.currencyText = Text(coins, "CoinText", Center, new Vector2(24, 0), new Vector2(104, 60), "0", 42);
        // This attempt's tap coins, paid with the win.
        var pending = hud.AddComponent<Game.Economy.TapCoinsLabel>();
        pending.label = Text(hud, "TapCoins", TopRight, new Vector2(-63, -140), new Vector2(120, 56), "+0", 44, C.Gold);

        var corner = hud.AddComponent<OrientationLayout>();
        corner.spots =
        [
            new() { part = gear.UIRect, wide = new Vector2(64, -64), wideAnchor = TopLeft, tall = new Vector2(-224, -64), tallAnchor = TopRight },
            new() { part = restart.UIRect, wide = new Vector2(160, -64), wideAnchor = TopLeft, tall = new Vector2(-44, -300), tallAnchor = TopRight },
            new() { part = title.SceneObject.Parent!.GetComponent<UIRect>()!, wide = new Vector2(-316, -64), wideAnchor = TopRight,
                tall = new Vector2(-136, -160), tallAnchor = TopRight },
            new() { part = pending.label.SceneObject.GetComponent<UIRect>()!, wide = new Vector2(-63, -140), wideAnchor = TopRight,
                tall = new Vector2(-200, -240), tallAnchor = TopRight },
        ];

        var bottom = Box(hud, "PowerUps", Bottom, new Vector2(0, 200), new Vector2(900, 240));
        bottom.AddComponent<PowerUpDock>();
        panel.undoButton = PowerButton<UndoButton>(bottom, "UndoButton", -300, C.Orange, "undo");
        panel.magnetButton = PowerButton<MagnetButton>(bottom, "MagnetButton", 0, C.Purple, "magnet");
        panel.slotButton = PowerButton<PlusButton>(bottom, "PlusButton", 300, C.Green, "plus");
        panel.hintButton = PowerButton<HintButton>(bottom, "HintButton", 600, C.Blue, "bulb");
        panel.hintButton.ring = HintRing.Build(hud);
        return hud;
    }

    /// <summary>A power-up button: active, inactive and locked looks, each with its moving part as first child.</summary>
    static T PowerButton<T>(SceneObject bar, string name, float x, Vector4 color, string sprite) where T : PowerButtonBase, new()
    {
        // Full size where the board leaves the room; the dock shrinks them to 0.6 (42 px on a 360-px-wide phone, over
        // 7 mm) on the boards that need it.
        var size = new Vector2(210, 210);
        var obj = Box(bar, name, Center, new Vector2(x, 0), size);
        obj.AddComponent<UIButton>().PressScale = 0.9f;
        var button = obj.AddComponent<T>();
        obj.GetComponent<UIButton>()!.OnClick.AddListener(button.OnClick);

        var prices = new List<Label>();
        var coins = new List<SceneObject>();
        SceneObject Look(string lookName, Vector4 face, Vector4 iconColor, bool withPrice)
        {
            var look = Fill(obj, lookName);
            var visual = Fill(look, "Visual");
            Image(Box(visual, "Shadow", Center, new Vector2(0, -12), size), C.Shadow, cornerRadius: 56, catchesPointer: false);
            Image(Fill(visual, "Body"), face, cornerRadius: 56);
            Icon(visual, sprite, new Vector2(0, 18), 120, iconColor);
            if (withPrice)
            {
                // Over the button's lower edge, half outside it.
                // Coin and number centred side by side; a free use shows its word alone, in the middle.
                var pill = Panel(visual, "Price", Bottom, new Vector2(0, 6), new Vector2(170, 66), C.Pill, 33, shadow: 4).SceneObject;
                var line = Box(pill, "Line", Center, Vector2.Zero, new Vector2(160, 56));
                line.AddComponent<HorizontalLayout>().Spacing = 6;
                coins.Add(Icon(line, "coin", Vector2.Zero, 48, C.Gold).SceneObject);
                prices.Add(Text(line, "PriceText", Center, Vector2.Zero, new Vector2(112, 56), "0", 46));
            }
            return look;
        }

        button.enabledModel = Look("Active", color, C.White, withPrice: true);
        button.disabledModel = Look("Inactive", C.Grey, new Vector4(1, 1, 1, 0.7f), withPrice: true);
        button.disabledModel.SetActive(false);
        button.lockedModel = Look("Locked", C.DarkGrey, new Vector4(1, 1, 1, 0.25f), withPrice: false);
        var lockedVisual = button.lockedModel.GetChild(0);
        Icon(lockedVisual, "lock", new Vector2(0, 24), 80, C.White);
        var tag = Panel(lockedVisual, "LevelTag", Bottom, new Vector2(0, 6), new Vector2(190, 66), C.Pill, 33, shadow: 4).SceneObject;
        button.lockedText = Text(tag, "LockedText", Center, Vector2.Zero, new Vector2(170, 56), "LEVEL 1", 42);
        button.lockedModel.SetActive(false);
        button.priceTexts = prices.ToArray();
        button.priceCoins = coins.ToArray();

        // Above the button, over the board for a moment: why the press did nothing.
        var note = Panel(obj, "RefusalNote", Center, new Vector2(0, 175), new Vector2(390, 84), C.Ink, 42, shadow: 5);
        note.RaycastTarget = false;
        button.refusalNote = note.SceneObject.Parent!;
        (button.noteAbove, button.noteBeside) = (new Vector2(0, 175), new Vector2(-310, 0));
        button.refusalNote.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        button.refusalText = Text(note.SceneObject, "RefusalText", Center, Vector2.Zero, new Vector2(360, 64), "", 42);
        button.refusalNote.SetActive(false);
        return button;
    }

    // ---- first-use tutorials ----

    /// <summary>The tutorial controller and its overlays, over the HUD and beneath the popups.</summary>
    static void BuildTutorials(SceneObject root)
    {
        var tutorials = Fill(root, "Tutorials");
        // The tap marker sits 180 units above the stickman's feet; the spot it opens is the stickman itself, sized to
        // its cell when shown.
        Overlay(tutorials, "TapTutorial", TutorialType.Tap, spot: new Vector2(0, -180), hole: new Vector2(230, 230), "Tap to move!", handBeside: false);
        // The power-ups stand at the screen's bottom: the hand points in from beside them, not from below.
        Overlay(tutorials, "UndoTutorial", TutorialType.Undo, spot: Vector2.Zero, hole: new Vector2(250, 250), "Undo your last move!", handBeside: true);
        Overlay(tutorials, "MagnetTutorial", TutorialType.Magnet, spot: Vector2.Zero, hole: new Vector2(250, 250), "Pull matching stickmen in!", handBeside: true);
        Overlay(tutorials, "HintTutorial", TutorialType.Hint, spot: Vector2.Zero, hole: new Vector2(250, 250), "Stuck? Get a hint!", handBeside: true);
        tutorials.AddComponent<TutorialController>();
    }

    /// <summary>
    /// A hidden overlay: the screen dimmed around a round hole at <paramref name="spot"/> from the marker (a square
    /// with its circle cut out, and four dark rectangles beyond it, fixed to its edges so the hole can be resized), a
    /// hand at the hole's lower left (or beside it) pointing into it, and a caption beside it (a power-up's on a wide
    /// window: over the column of buttons), kept on the screen.
    /// It never catches a touch, so the touch that hides it also presses what it shows.
    /// </summary>
    static void Overlay(SceneObject parent, string name, TutorialType type, Vector2 spot, Vector2 hole, string caption, bool handBeside)
    {
        var overlay = Fill(parent, name, active: false);
        overlay.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var tutorial = overlay.AddComponent<Tutorial>();
        tutorial.type = type;
        var marker = Box(overlay, "Highlight", Center, Vector2.Zero, Vector2.Zero);
        tutorial.highlight = marker.GetComponent<UIRect>()!;

        var centre = Box(marker, "Spot", Center, spot, hole);
        tutorial.spot = centre.GetComponent<UIRect>()!;
        Image(centre, C.Backdrop, "spot", catchesPointer: false).PreserveAspect = false;
        // Far larger than any screen, so the dim reaches every edge wherever the hole is.
        const float far = 8000f;
        Image(Box(centre, "DimTop", Top, new Vector2(0, far / 2), new Vector2(far * 2, far)), C.Backdrop, catchesPointer: false);
        Image(Box(centre, "DimBottom", Bottom, new Vector2(0, -far / 2), new Vector2(far * 2, far)), C.Backdrop, catchesPointer: false);
        var left = Box(centre, "DimLeft", new Vector2(0f, 0.5f), new Vector2(-far / 2, 0), new Vector2(far, 0));
        var right = Box(centre, "DimRight", new Vector2(1f, 0.5f), new Vector2(far / 2, 0), new Vector2(far, 0));
        foreach (var side in new[] { left, right })
        {
            // As tall as the hole: stretched between its top and bottom edges.
            var rect = side.GetComponent<UIRect>()!;
            (rect.AnchorMin, rect.AnchorMax) = (new Vector2(rect.AnchorMin.X, 0f), new Vector2(rect.AnchorMax.X, 1f));
            Image(side, C.Backdrop, catchesPointer: false);
        }
        // The fingertip is at the top of the sprite, a little left of its middle: it touches the hole's lower left,
        // on the board's edge side of the first stickman rather than on the one beside it.
        // Beside a power-up, on its left and a little over it: a wide window has the column of buttons at its right
        // edge, and a row of four leaves the first one close to the left edge.
        var (handAnchor, handAt) = handBeside ? (new Vector2(0f, 0.5f), new Vector2(40, -40)) : (new Vector2(0f, 0f), new Vector2(-30, -70));
        var hand = Icon(centre, "hand", handAt, 150, C.White, anchor: handAnchor).SceneObject;
        hand.AddComponent<PointingHand>();
        var label = Text(centre, "Caption", Top, new Vector2(0, 70), new Vector2(700, 100), caption, 60);
        label.Wrap = true;
        var words = label.SceneObject;
        words.AddComponent<KeepOnScreen>();
        var place = words.AddComponent<CaptionSide>();
        (place.button, place.hand) = (handBeside, hand.GetComponent<UIRect>());
    }

    // ---- banners ----

    static void Banner<T>(SceneObject root, SceneObject hud, string name, Vector4 color, string text) where T : BannerPanel, new()
    {
        var panel = NewPanel<T>(root, name);
        panel.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var banner = Panel(panel.SceneObject, "Banner", Bottom, Vector2.Zero, new Vector2(860, 150), color, 48).SceneObject;
        var spot = banner.Parent!.AddComponent<BannerSpot>();
        UIRect Piece(string piece) => hud.SelfAndDescendants().First(o => o.Name == piece).GetComponent<UIRect>()!;
        spot.overhead = [.. new[] { "SettingsButton", "CoinCounter", "LevelTitle", "HardBadge", "TapCoins", "RestartButton" }.Select(Piece)];
        spot.button = Piece("UndoButton");
        (spot.wideSpot, spot.wideScale) = (new Vector2(290, 0), 0.62f);
        Icon(banner, "warning", new Vector2(-330, 0), 96, C.White);
        Text(banner, "Text", Center, new Vector2(50, 0), new Vector2(640, 110), text, 64);
    }

    // ---- popups and cards ----

    /// <summary>A dimmed backdrop that keeps taps off the board, a card and its ribbon title; returns the card's face and the title.</summary>
    internal static (SceneObject Card, Label Title) Card(SceneObject panel, Vector2 size, string title, Vector4 ribbon)
    {
        Backdrop(panel, C.Backdrop);
        var card = Panel(panel, "Card", Center, new Vector2(0, 40), size, C.Card, 64, shadow: 18).SceneObject;
        // Shrunk on a wide window, where the card is taller than the screen; the ribbon stands out above it.
        card.Parent!.AddComponent<ScaleToFit>().margin = new Vector2(80, 300);
        var head = Panel(card, "Ribbon", Top, new Vector2(0, 0), new Vector2(size.X * 0.8f, 130), ribbon, 40, shadow: 8).SceneObject;
        return (card, Text(head, "Title", Center, Vector2.Zero, new Vector2(size.X * 0.75f, 100), title, 72));
    }

    static void CloseButton(SceneObject card, Action onClick) =>
        RoundButton(card, "CloseButton", TopRight, new Vector2(-20, -20), 110, C.Red, "close", onClick);

    /// <summary>A wide button with an icon on the left and a caption; returns its face for extra parts.</summary>
    internal static UIButton WideButton(SceneObject card, string name, Vector2 position, Vector4 color, string? sprite, string caption, Action onClick, bool active = true)
    {
        var button = Button(card, name, Bottom, position, new Vector2(560, 160), color, onClick, active);
        var face = FaceOf(button);
        if (sprite != null) Icon(face, sprite, new Vector2(-190, 0), 96, C.White);
        Text(face, "Caption", Center, new Vector2(sprite == null ? 0 : 50, 0), new Vector2(360, 110), caption, 64);
        return button;
    }

    /// <summary>A button half a card wide: icon and a short caption.</summary>
    static SceneObject SmallWideButton(SceneObject card, string name, Vector2 position, Vector4 color, string sprite, string caption, Action onClick)
    {
        var button = Button(card, name, Bottom, position, new Vector2(360, 150), color, onClick);
        var face = FaceOf(button);
        Icon(face, sprite, new Vector2(-115, 0), 84, C.White);
        Text(face, "Caption", Center, new Vector2(40, 0), new Vector2(230, 96), caption, 60);
        return button.SceneObject;
    }

    /// <summary>The advertisement icon and its spinner, in the same place on a button face.</summary>
    static void AdIcons(RewardedOfferPanel panel, SceneObject face)
    {
        panel.rvIcon = Icon(face, "ad", new Vector2(-190, 0), 96, C.White).SceneObject;
        panel.loadIcon = Icon(face, "spinner", new Vector2(-190, 0), 84, C.White).SceneObject;
        panel.loadIcon.SetActive(false);
    }

    static void BuildContinue(SceneObject root)
    {
        var panel = NewPanel<ContinuePanel>(root, "ContinuePanel");
        var (card, _) = Card(panel.SceneObject, new Vector2(880, 1000), "Out of space!", C.Red);
        Icon(card, "plus", new Vector2(0, 170), 200, C.Green);
        Text(card, "Offer", Center, new Vector2(0, 20), new Vector2(760, 90), "One more tray place?", 56, C.Ink);

        var coinButton = Button(card, "CoinButton", Bottom, new Vector2(0, 300), new Vector2(560, 160), C.Gold, panel.OnClickCoinBuy);
        var coinFace = FaceOf(coinButton);
        Icon(coinFace, "coin", new Vector2(-120, 0), 96, C.Orange);
        panel.priceText = Text(coinFace, "PriceText", Center, new Vector2(50, 0), new Vector2(240, 110), "0", 72);
        panel.buttonFade = Fill(coinFace, "Fade");
        Image(panel.buttonFade, C.Dim, cornerRadius: 48);

        var adButton = WideButton(card, "AdButton", new Vector2(0, 110), C.Green, null, "Watch", panel.OnClickRewardedBuy);
        AdIcons(panel, FaceOf(adButton));
        CloseButton(card, panel.OnClickClose);
    }

    static void BuildOpenSlot(SceneObject root)
    {
        var panel = NewPanel<OpenSlotPanel>(root, "OpenSlotPanel");
        var (card, _) = Card(panel.SceneObject, new Vector2(860, 820), "Extra place", C.Blue);
        Icon(card, "lock", new Vector2(0, 110), 190, C.DarkGrey);
        Text(card, "Offer", Center, new Vector2(0, -40), new Vector2(740, 90), "Watch an ad to open it", 52, C.Ink);
        var adButton = WideButton(card, "AdButton", new Vector2(0, 110), C.Green, null, "Unlock", panel.OnClickRewarded);
        AdIcons(panel, FaceOf(adButton));
        CloseButton(card, panel.OnClickClose);
    }

    static void BuildSettings(SceneObject root)
    {
        var panel = NewPanel<SettingsPopup>(root, "SettingsPopup");
        var (card, _) = Card(panel.SceneObject, new Vector2(860, 1120), "Settings", C.Ribbon);
        Toggle<SoundMuteButton>(card, "Sound", "sound", 300);
        Toggle<MusicMuteButton>(card, "Music", "music", 180);
        Toggle<ReducedMotionButton>(card, "Less motion", "bolt", 60);
        // Last, so that where there is no vibration the gap it leaves is the card's lowest row.
        Toggle<VibrationButton>(card, "Vibration", "vibration", -60);
        // Restart and home only over play; quit everywhere.
        panel.restartButton = SmallWideButton(card, "RestartButton", new Vector2(-195, 345), C.Orange, "retry", "Restart", panel.RestartClicked);
        panel.homeButton = SmallWideButton(card, "HomeButton", new Vector2(195, 345), C.Blue, "home", "Home", panel.HomeClicked);
        WideButton(card, "QuitButton", new Vector2(0, 160), C.Red, "quit", "Quit", panel.QuitClicked);
        CloseButton(card, panel.CloseClicked);
        Text(card, "Version", Bottom, new Vector2(0, 36), new Vector2(500, 44), $"Version {Engine.Diagnostics.AppVersion.Text}", 34, C.DarkGrey).Outline = false;
    }

    /// <summary>A settings row: icon, caption and a slide toggle whose knob moves between two markers.</summary>
    static void Toggle<T>(SceneObject card, string caption, string sprite, float y) where T : SlideToggle, new()
    {
        var row = Box(card, caption + "Row", Center, new Vector2(0, y), new Vector2(700, 120));
        Icon(row, sprite, new Vector2(-290, 0), 90, C.Ribbon);
        Text(row, "Caption", Center, new Vector2(-70, 0), new Vector2(300, 90), caption, 56, C.Ink);

        var track = Box(row, "Toggle", Center, new Vector2(240, 0), new Vector2(190, 86));
        track.AddComponent<UIButton>();
        var toggle = track.AddComponent<T>();
        track.GetComponent<UIButton>()!.OnClick.AddListener(toggle.OnClick);
        toggle.muted = Fill(track, "Off");
        Image(toggle.muted, C.Grey, cornerRadius: 43);
        toggle.unmuted = Fill(track, "On");
        Image(toggle.unmuted, C.Green, cornerRadius: 43);
        toggle.toggleOffPosition = Box(track, "OffPosition", Center, new Vector2(-52, 0), Vector2.Zero);
        toggle.toggleOnPosition = Box(track, "OnPosition", Center, new Vector2(52, 0), Vector2.Zero);
        toggle.toggle = Box(track, "Knob", Center, new Vector2(52, 0), new Vector2(72, 72));
        Image(toggle.toggle, C.White, cornerRadius: 36, catchesPointer: false);
    }

    static void BuildWin(SceneObject root)
    {
        var panel = NewPanel<WinPanel>(root, "WinPanel");
        var (card, title) = Card(panel.SceneObject, new Vector2(900, 1020), "Level complete!", C.Green);
        panel.levelText = title;
        panel.stars = Box(card, "Stars", Center, Vector2.Zero, Vector2.Zero).AddComponent<InGameStars>();
        // Each star stands on its empty place, so a win of fewer stars shows the ones missed.
        panel.stars.stars = [.. Enumerable.Range(-1, 3).Select(i =>
        {
            var (at, size) = (new Vector2(i * 170, 280 + (i == 0 ? 30 : 0)), i == 0 ? 170 : 130);
            Icon(panel.stars.SceneObject, "star", at, size, C.Dim);
            return Icon(panel.stars.SceneObject, "star", at, size, C.Gold).SceneObject;
        })];

        panel.starsReason = Text(card, "StarsReason", Center, new Vector2(0, 165), new Vector2(800, 64), "", 46, C.Ink);
        panel.starsReason.Shadow = false;
        // The same present the present panel opens, at the size of the card's icon.
        var present = Box(card, "Present", Center, new Vector2(0, 20), new Vector2(380, 380));
        present.LocalScale = new Vector3(0.45f);
        RewardsBuilder.PresentArt(present);
        var track = Panel(card, "PresentBar", Center, new Vector2(0, -110), new Vector2(640, 60), C.Track, 30, shadow: 4).SceneObject;
        panel.fillBar2 = Bar(track, "Preview", C.PaleGold);
        panel.fillBar = Bar(track, "Fill", C.Gold);

        var reward = Box(card, "Reward", Center, new Vector2(0, -220), new Vector2(300, 90));
        Icon(reward, "coin", new Vector2(-70, 0), 80, C.Gold);
        panel.rewardText = Text(reward, "Amount", Center, new Vector2(40, 0), new Vector2(140, 80), "+50", 60, C.Ink);

        panel.nextButton = WideButton(card, "NextButton", new Vector2(0, 110), C.Green, null, "Next", panel.NextClicked, active: false).SceneObject;
        panel.openButton = WideButton(card, "OpenButton", new Vector2(0, 110), C.Orange, "present", "Open", panel.OpenClicked, active: false).SceneObject;

        var coins = Panel(panel.SceneObject, "Coins", TopRight, new Vector2(-170, -130), new Vector2(270, 100), C.Pill, 50, shadow: 6).SceneObject;
        Icon(coins, "coin", new Vector2(-95, 0), 84, C.Gold);
        var popup = coins.AddComponent<CurrencyPopup>();
        popup.currencyText = Text(coins, "CoinText", Center, new Vector2(35, 0), new Vector2(170, 80), "0", 56);
    }

    static UIImage Bar(SceneObject track, string name, Vector4 color)
    {
        var image = Image(Fill(track, name, margin: 6), color, cornerRadius: 24, catchesPointer: false);
        image.FillMethod = ImageFillMethod.Horizontal;
        image.FillOrigin = ImageFillOrigin.Left;
        image.FillAmount = 0f;
        return image;
    }

    static void BuildLose(SceneObject root)
    {
        var panel = NewPanel<LosePanel>(root, "LosePanel");
        var (card, _) = Card(panel.SceneObject, new Vector2(860, 860), "Level failed", C.Red);
        Icon(card, "retry", new Vector2(0, 120), 220, C.Red);
        Text(card, "Hint", Center, new Vector2(0, -60), new Vector2(740, 90), "The tray is full", 56, C.Ink);
        WideButton(card, "TryAgainButton", new Vector2(0, 110), C.Green, "retry", "Try again", panel.TryAgainClicked);
    }
}
