/*
 * Builds four menu panels under one root: main menu, daily calendar, collection and reminder
 * popup. Build runs one method per panel; each creates its panel inactive, adds the parts with the
 * InterfaceParts helpers, and hands buttons the panel's own methods and the panel the objects it
 * later switches or writes to. Pages are placed in design units: ContentArea shrinks them to the
 * room between header and tab bar, and OrientationLayout gets a tall and a wide spot for the parts
 * that move. Texts and states that depend on the player or the date are set later by the
 * components, so this code runs once and keeps no state.
 */
using Engine.UI;
using static Game.UI.InterfaceParts;
using C = Game.UI.InterfaceColors;

namespace Game.UI.Menu;

/// <summary>
/// Builds the main menu (header, main page with play and the upgrade shop, tab bar), the daily calendar and the
/// collection laid over its content area, and the reminder popup. Content is laid out for a tall screen and shrinks
/// to fit a wide one.
/// </summary>
public static class MenuBuilder
{
    /// <summary>
    /// Both heights are used twice, for the bar itself and for the insets in ContentArea, so a
    /// change here also resizes the pages: with 220 and 200 they give up 420 units of the screen's
    /// height.
    /// </summary>
    const float TabBarHeight = 220f;
    const float HeaderHeight = 200f;
    internal static readonly Vector4 MenuSky = new(0.55f, 0.78f, 1f, 1f);
    static readonly Vector4 MenuGround = new(0.42f, 0.7f, 0.98f, 1f);

    /// <summary>
    /// Nothing here looks for panels already under the root, so a second call would add a second
    /// set.
    /// </summary>
    public static void Build(SceneObject root)
    {
        BuildMain(root);
        BuildDaily(root);
        BuildCollection(root);
        BuildNotification(root);
    }

    /// <summary>
    /// The object starts inactive so that the panel can be filled in before it is enabled.
    /// MainMenuPanel.OnEnable, for one, reads mainPanel and the second entry of selectionTargets,
    /// which are null and an empty array until BuildMain has set them.
    /// </summary>
    static T NewPanel<T>(SceneObject root, string name) where T : PanelBase, new() =>
        Fill(root, name, active: false).AddComponent<T>();

    /// <summary>Text printed on a light card: no outline, no shadow.</summary>
    static Label PlainText(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string text, float fontSize, Vector4 color)
    {
        var label = Text(parent, name, anchor, position, size, text, fontSize, color);
        label.Shadow = label.Outline = false;
        return label;
    }

    /// <summary>The area between the header and the tab bar, holding content of <paramref name="design"/> size that shrinks to fit.</summary>
    internal static SceneObject ContentArea(SceneObject parent, Vector2 design)
    {
        // Two objects are needed: the outer one stretches with the screen, the inner one keeps the
        // design size and is scaled to fit it. The inner one is returned, so callers place their
        // parts in design units whatever the window's size.
        var area = new SceneObject("ContentArea", parent);
        area.AddComponent<UIRect>().SetInsets(0, HeaderHeight, 0, TabBarHeight);
        var content = Box(area, "Content", Center, Vector2.Zero, design);
        content.AddComponent<ScaleToFit>();
        return content;
    }

    /// <summary>
    /// A card that fills the content area, laid out for a tall screen (<see cref="TallPage"/>) or a wide one
    /// (<see cref="WidePage"/>), with a ribbon title; returns the content (whose <see cref="OrientationLayout"/> takes
    /// the parts that move between the two) and the card's face.
    /// </summary>
    internal static (SceneObject Content, SceneObject Card) StretchedPage(SceneObject parent, Vector4 ribbonColor, string caption, out Label title)
    {
        // The page starts at the tall size and the layout knows both sizes, but its spots are left
        // to the caller. BuildDaily and BuildCollection assign them last, once the parts exist.
        var content = ContentArea(parent, TallPage);
        var layout = content.AddComponent<OrientationLayout>();
        (layout.tallSize, layout.wideSize) = (TallPage, WidePage);
        var card = Fill(content, "Card", margin: 20);
        var shadow = new SceneObject("Shadow", card);
        // Equal and opposite insets at top and bottom move the shadow 16 units down without
        // changing its height, so it shows below the face.
        shadow.AddComponent<UIRect>().SetInsets(0, 16, 0, -16);
        Image(shadow, C.Shadow, cornerRadius: 60, catchesPointer: false);
        var face = Fill(card, "Face");
        Image(face, C.Card, cornerRadius: 60);
        var ribbon = Panel(face, "Ribbon", Top, Vector2.Zero, new Vector2(700, 130), ribbonColor, 40, shadow: 8).SceneObject;
        title = Text(ribbon, "Title", Center, Vector2.Zero, new Vector2(640, 100), caption, 70);
        return (content, face);
    }

    /// <summary>The design sizes of a menu page: tall for a portrait screen, wide for a landscape one.</summary>
    internal static readonly Vector2 TallPage = new(1000, 1480), WidePage = new(2000, 860);

    // ---- main menu ----

    static void BuildMain(SceneObject root)
    {
        var panel = NewPanel<MainMenuPanel>(root, "MainMenuPanel");
        var menu = panel.SceneObject;
        Image(Fill(menu, "Sky"), MenuSky);
        Image(Box(menu, "Ground", Bottom, new Vector2(0, 300), new Vector2(4000, 600)), MenuGround, catchesPointer: false);

        var header = Header(menu);
        RoundButton(header, "QuitButton", Center, new Vector2(-420, 0), 110, C.Red, "quit", panel.QuitClicked);
        var level = Panel(header, "LevelPill", Center, new Vector2(-130, 0), new Vector2(360, 110), C.Pill, 55, shadow: 6).SceneObject;
        var levelText = Text(level, "LevelText", Center, Vector2.Zero, new Vector2(320, 90), "Level 1", 60);
        level.AddComponent<MenuLevelLabel>().label = levelText;

        // This is the scaled content, not the whole menu: ShowDaily and ShowCollection switch it
        // off while the sky, the header and the tab bar stay visible around the page that replaces
        // it.
        panel.mainPanel = ContentArea(menu, new Vector2(1000, 1480));
        var page = panel.mainPanel;
        var title = Text(page, "Title", Top, new Vector2(0, -90), new Vector2(900, 170), "Color Commute", 130);
        var tagline = Text(page, "Tagline", Top, new Vector2(0, -210), new Vector2(800, 70), "Fill the cars, keep the tray free", 46, C.Ink);
        tagline.Shadow = false;

        var play = Button(page, "PlayButton", Top, new Vector2(0, -355), new Vector2(640, 200), C.Green, panel.OnClickPlay);
        var face = FaceOf(play);
        Icon(face, "play", new Vector2(-210, 0), 120, C.White);
        Text(face, "Caption", Center, new Vector2(50, 0), new Vector2(400, 140), "PLAY", 104);

        var map = Button(page, "LevelsButton", Top, new Vector2(0, -535), new Vector2(480, 130), C.Blue, panel.ShowLevelMap);
        Icon(FaceOf(map), "star", new Vector2(-150, 0), 90, C.Gold);
        Text(FaceOf(map), "Caption", Center, new Vector2(40, 0), new Vector2(320, 96), "Levels", 70);

        var shop = BuildShop(page);
        // On a wide window the title and play stand on the left, the shop on the right.
        var layout = page.AddComponent<OrientationLayout>();
        (layout.tallSize, layout.wideSize) = (new Vector2(1000, 1480), new Vector2(2000, 860));
        // The tall values repeat the positions the parts were built with, so change both together.
        // On the wide page, 2000 across, the two columns are centred 480 either side of the
        // middle: the title, 900 wide, spans -930 to -30 and the shop, 940 wide, spans 10 to 950,
        // so they do not meet.
        layout.spots =
        [
            new() { part = title.UIRect, tall = new Vector2(0, -90), wide = new Vector2(-480, -200) },
            new() { part = tagline.UIRect, tall = new Vector2(0, -210), wide = new Vector2(-480, -320) },
            new() { part = play.UIRect, tall = new Vector2(0, -355), wide = new Vector2(-480, -510) },
            new() { part = map.UIRect, tall = new Vector2(0, -535), wide = new Vector2(-480, -710) },
            new() { part = shop, tall = new Vector2(0, 420), wide = new Vector2(480, 430) },
        ];
        // This fills selection and selectionTargets, without which the panel cannot be enabled.
        BuildTabs(menu, panel);
    }

    /// <summary>The top bar: a coin counter on the right; returns the bar for more parts.</summary>
    static SceneObject Header(SceneObject panel)
    {
        var header = Box(panel, "Header", Top, new Vector2(0, -HeaderHeight / 2), new Vector2(1000, 130));
        var coins = Panel(header, "CoinCounter", Center, new Vector2(300, 0), new Vector2(290, 110), C.Pill, 55, shadow: 6).SceneObject;
        Icon(coins, "coin", new Vector2(-100, 0), 90, C.Gold);
        var counter = coins.AddComponent<CurrencyController>();
        counter.currencyText = Text(coins, "CoinText", Center, new Vector2(40, 0), new Vector2(180, 86), "0", 60);
        return header;
    }

    /// <summary>The upgrade shop's card; returns its rectangle.</summary>
    static UIRect BuildShop(SceneObject page)
    {
        // Panel returns an inner object; its parent is the outer one that carries the position.
        // The shop is built on that outer object because the layout moves the rectangle returned
        // below, and the shadow has to move along with the face.
        var card = Panel(page, "Shop", Bottom, new Vector2(0, 420), new Vector2(940, 760), C.Card, 60, shadow: 16).SceneObject.Parent!;
        var ribbon = Panel(card, "Ribbon", Top, Vector2.Zero, new Vector2(620, 120), C.Purple, 40, shadow: 8).SceneObject;
        Text(ribbon, "Title", Center, Vector2.Zero, new Vector2(560, 96), "Upgrades", 70);

        var shop = card.AddComponent<UpgradeContainer>();
        // The rows are 210 apart and 180 high, which leaves gaps of 30. The lowest ends at -270 -
        // 90 = -360, just inside the card's lower edge at -380, so a fourth row needs a taller
        // card.
        shop.speedUpgrade = UpgradeRow(card, "SpeedUpgrade", 150, "bolt", C.Blue, "Speed");
        shop.incomeUpgrade = UpgradeRow(card, "IncomeUpgrade", -60, "coin", C.Orange, "Income");
        shop.powerUpgrade = UpgradeRow(card, "PowerUpgrade", -270, "power", C.Red, "Power");
        return card.GetComponent<UIRect>()!;
    }

    /// <summary>A shop row: the track's icon, name and level, and a price button that dims while it cannot be bought.</summary>
    static UpgradeButton UpgradeRow(SceneObject card, string name, float y, string sprite, Vector4 color, string caption)
    {
        var row = Box(card, name + "Row", Center, new Vector2(0, y), new Vector2(860, 180));
        Image(Fill(row, "Back"), C.Track, cornerRadius: 40, catchesPointer: false);
        var badge = Panel(row, "Badge", Center, new Vector2(-340, 0), new Vector2(140, 140), color, 70, shadow: 6).SceneObject;
        Icon(badge, sprite, Vector2.Zero, 96, C.White);
        PlainText(row, "Name", Center, new Vector2(-100, 46), new Vector2(300, 64), caption, 56, C.Ink);
        var level = PlainText(row, "LevelText", Center, new Vector2(-100, -6), new Vector2(300, 44), "Level 1", 38, C.DarkGrey);
        var effect = PlainText(row, "EffectText", Center, new Vector2(-100, -52), new Vector2(320, 46), "", 40, color);

        // The button needs its click handler when it is made, but the UpgradeButton lives on that
        // button's own object and so comes after it. The lambda reads the variable at the time of
        // the click, when it is set; passing upgrade.OnClick directly would evaluate it here,
        // while it is still null.
        UpgradeButton upgrade = null!;
        var buy = Button(row, name, Center, new Vector2(265, 0), new Vector2(300, 130), C.Green, () => upgrade.OnClick());
        upgrade = buy.SceneObject.AddComponent<UpgradeButton>();
        var face = FaceOf(buy);
        upgrade.coinIcon = Icon(face, "coin", new Vector2(-90, 0), 76, C.Gold).SceneObject;
        upgrade.currencyText = Text(face, "PriceText", Center, new Vector2(30, 0), new Vector2(190, 90), "0", 62);
        upgrade.levelText = level;
        upgrade.effectText = effect;
        // Added after the icon and the price so that it covers them. It lets the pointer through,
        // so a press on a dimmed button still reaches OnClick.
        upgrade.disableImage = Fill(face, "Dim");
        Image(upgrade.disableImage, C.Dim, cornerRadius: 39, catchesPointer: false);
        return upgrade;
    }

    static void BuildTabs(SceneObject menu, MainMenuPanel panel)
    {
        // The bar is 4000 wide to reach both edges of a wide window, while the tabs keep to a box
        // of 1000 in its middle.
        var bar = Box(menu, "TabBar", Bottom, new Vector2(0, TabBarHeight / 2), new Vector2(4000, TabBarHeight));
        Image(Fill(bar, "Back"), C.Pill);
        var tabs = Box(bar, "Tabs", Center, Vector2.Zero, new Vector2(1000, TabBarHeight));
        // The underline shares its parent with the tabs, because MainMenuPanel copies a target's
        // local X into the underline's local X. It changes X alone, so the height set here stays.
        panel.selection = Box(tabs, "Selection", Center, new Vector2(0, -84), new Vector2(260, 16));
        Image(panel.selection, C.Gold, cornerRadius: 8, catchesPointer: false);
        // The order must match MainMenuPanel's tab constants, which index this array: 0
        // collection, 1 main, 2 daily. Swapped entries would slide the underline to the wrong tab.
        panel.selectionTargets =
        [
            Tab(tabs, "CollectionTab", -333, "cards", "Collection", panel.ShowCollection),
            Tab(tabs, "MainTab", 0, "home", "Home", panel.ShowMain),
            Tab(tabs, "DailyTab", 333, "calendar", "Daily", panel.ShowDaily),
        ];
    }

    static SceneObject Tab(SceneObject tabs, string name, float x, string sprite, string caption, Action onClick)
    {
        var tab = Box(tabs, name, Center, new Vector2(x, 0), new Vector2(320, TabBarHeight));
        // Fully transparent: it draws nothing but gives the button a surface to press over the
        // whole tab, not just on its icon and caption.
        Image(tab, new Vector4(1, 1, 1, 0));
        tab.AddComponent<UIButton>().OnClick.AddListener(onClick);
        Icon(tab, sprite, new Vector2(0, 24), 104, C.White);
        Text(tab, "Caption", Center, new Vector2(0, -52), new Vector2(300, 56), caption, 44);
        return tab;
    }

    // ---- daily calendar ----

    const float DayCell = 100f;
    /// <summary>
    /// Monday comes first because DailyPanel.Offset counts from Monday. A month that begins on a
    /// Wednesday has offset (3 + 6) % 7 = 2, so its first day falls in the third column, under
    /// "We".
    /// </summary>
    static readonly string[] Weekdays = ["Mo", "Tu", "We", "Th", "Fr", "Sa", "Su"];

    /// <summary>
    /// The calendar card: the month's name between its arrows, the weekdays over six weeks of days, a hint and the play
    /// button; on a wide screen the weeks stand on the left and the rest on the right.
    /// </summary>
    static void BuildDaily(SceneObject root)
    {
        var panel = NewPanel<DailyPanel>(root, "DailyPanel");
        // The parts below are built at the card's centre and get their real places from the spots
        // at the end; a part left out of that list would stay in the middle.
        var (content, card) = StretchedPage(panel.SceneObject, C.Orange, "Daily challenge", out _);

        var monthRow = Box(card, "MonthRow", Center, Vector2.Zero, new Vector2(860, 120));
        panel.monthText = PlainText(monthRow, "MonthText", Center, Vector2.Zero, new Vector2(560, 90), "January 2026", 64, C.Ink);
        MonthArrow(monthRow, "PreviousMonth", -360, "<", panel.PreviousMonth);
        // The panel keeps this arrow because SetCalendarNumbers hides it while today's month is
        // shown. The other arrow needs no reference, as earlier months have no limit.
        panel.nextMonthButton = MonthArrow(monthRow, "NextMonth", 360, ">", panel.NextMonth);

        var grid = Box(card, "Days", Center, Vector2.Zero, new Vector2(7 * DayCell, 6 * DayCell));
        // The names stand at y = 3 * 100 + 40 = 340, above the grid's top edge at 300. As children
        // of the grid they move with it between the two layouts.
        for (int i = 0; i < Weekdays.Length; i++)
            PlainText(grid, Weekdays[i], Center, new Vector2((i - 3) * DayCell, 3 * DayCell + 40), new Vector2(DayCell, 50), Weekdays[i], 40, C.DarkGrey);
        // Cells must be created in day order, row by row, since CollectCalendarButtons takes them
        // in hierarchy order and CellOf indexes that list. The row i / 7 is a whole-number
        // division: cell 9 is in column 2 and row 1, so it stands at x = (2 - 3) * 100 = -100 and
        // y = (2.5 - 1) * 100 = 150.
        for (int i = 0; i < DailyPanel.Days; i++)
            Cell(grid, i, new Vector2((i % 7 - 3) * DayCell, (2.5f - i / 7) * DayCell), DayCell - 10);

        var hint = PlainText(card, "Hint", Center, Vector2.Zero, new Vector2(700, 64), "A new puzzle every day", 46, C.Ink);
        var play = Button(card, "DailyPlayButton", Center, Vector2.Zero, new Vector2(600, 170), C.Green, panel.OnClickDaily);
        panel.dailyPlayButtonText = Text(FaceOf(play), "Caption", Center, Vector2.Zero, new Vector2(520, 120), "PLAY", 80);

        // The tall page has no room to spare at the top of the grid: the weekday names reach 90 +
        // 340 + 25 = 455, exactly where the month row begins (515 - 60). On the wide page the grid
        // ends at -100 - 300 = -400, just inside the card's edge at -410.
        content.GetComponent<OrientationLayout>()!.spots =
        [
            new() { part = monthRow.GetComponent<UIRect>()!, tall = new Vector2(0, 515), wide = new Vector2(480, 140) },
            new() { part = grid.GetComponent<UIRect>()!, tall = new Vector2(0, 90), wide = new Vector2(-440, -100) },
            new() { part = hint.UIRect, tall = new Vector2(0, -330), wide = new Vector2(480, 10) },
            new() { part = play.UIRect, tall = new Vector2(0, -560), wide = new Vector2(480, -190) },
        ];
        // Checks the cell count at build time: with fewer than 42 it throws here and not when the
        // calendar is first opened. The inactive panel does no harm, as the search includes
        // inactive objects and ShownWithPanel stops below the panel itself.
        panel.CollectCalendarButtons();
    }

    static UIButton MonthArrow(SceneObject row, string name, float x, string caption, Action onClick)
    {
        // The arrows span 300 to 420 either side of the middle and the month's name ends at 280,
        // so a long name does not run under them.
        var button = Button(row, name, Center, new Vector2(x, 0), new Vector2(120, 110), C.Orange, onClick);
        Text(FaceOf(button), "Caption", Center, Vector2.Zero, new Vector2(100, 90), caption, 80);
        return button;
    }

    static void Cell(SceneObject grid, int index, Vector2 position, float size)
    {
        // The parts are added from back to front: background, today's mark, number, tick. Corner
        // radii of half the size make the squares into discs.
        var obj = Box(grid, $"Cell{index}", Center, position, new Vector2(size));
        var cell = obj.AddComponent<CalendarCell>();
        cell.background = Image(Box(obj, "Back", Center, Vector2.Zero, new Vector2(size)), C.Track, cornerRadius: size / 2, catchesPointer: false);
        // Today stands out: an orange disc with a white rim over the plain background.
        cell.todayMark = Box(obj, "Today", Center, Vector2.Zero, new Vector2(size + 12));
        Image(cell.todayMark, C.White, cornerRadius: (size + 12) / 2, catchesPointer: false);
        Image(Box(cell.todayMark, "Disc", Center, Vector2.Zero, new Vector2(size - 6)), C.Orange, cornerRadius: (size - 6) / 2, catchesPointer: false);
        cell.dayText = PlainText(obj, "DayText", Center, Vector2.Zero, new Vector2(size * 0.8f), "", 48, C.Ink);
        // As large as the background, so it covers the orange disc but not the whole mark: once
        // today's challenge is won, a white rim of (102 - 90) / 2 = 6 still shows around the
        // green.
        cell.check = Box(obj, "Check", Center, Vector2.Zero, new Vector2(size));
        Image(cell.check, C.Green, cornerRadius: size / 2, catchesPointer: false);
        Icon(cell.check, "check", Vector2.Zero, size * 0.7f, C.White);
        // A cell starts as a plain day without a number; CalendarCell.Show or SetAsComplete sets
        // these states when the month is numbered.
        cell.check.SetActive(false);
        cell.todayMark.SetActive(false);
    }

    // ---- collection ----

    static readonly (Theme Theme, string Name, string Sprite, Vector4 Color)[] Themes =
    [
        (Theme.Theme1, "Meadow", "tree", new(0.45f, 0.8f, 0.4f, 1f)),
        (Theme.Theme2, "Desert", "dune", new(0.98f, 0.75f, 0.4f, 1f)),
        (Theme.Theme3, "Snow", "snowman", new(0.7f, 0.86f, 1f, 1f)),
        (Theme.Theme4, "Autumn", "pumpkin", new(0.95f, 0.55f, 0.25f, 1f)),
        (Theme.Theme5, "Crystal", "crystal", new(0.72f, 0.55f, 1f, 1f)),
    ];

    /// <summary>
    /// An entry's index is the car skin that the levels refer to, so the order here carries
    /// meaning. A new car goes at the place of its skin number; the order on screen is sorted
    /// separately.
    /// </summary>
    static readonly (string Name, Vector4 Color)[] Cars =
    [
        ("Classic", new(0.3f, 0.62f, 1f, 1f)),
        ("Sport", new(0.95f, 0.32f, 0.35f, 1f)),
        ("Roadster", new(0.3f, 0.8f, 0.45f, 1f)),
    ];

    /// <summary>
    /// The collection card: themes, then cars, each in the order the levels bring them (those no level has yet last), so
    /// the first of each is open from the start. Two rows of themes and one of cars on a tall screen; on a wide one a
    /// row of each with its caption beside it.
    /// </summary>
    static void BuildCollection(SceneObject root)
    {
        var panel = NewPanel<CollectionPanel>(root, "CollectionPanel");
        // An interface built without a level list (a test's) shows every card as still to come.
        var levels = Runtime.Current.Resources.LoadAll<LevelSystem>().FirstOrDefault();
        var (content, card) = StretchedPage(panel.SceneObject, C.Blue, "Collection", out _);
        var spots = new List<OrientationLayout.Spot>
        {
            Section(card, "Themes", new Vector2(0, 480), new Vector2(-830, 120)),
            Section(card, "Cars", new Vector2(0, -235), new Vector2(-830, -250)),
        };

        var themes = Themes.Select(t => (t.Name, t.Sprite, t.Color, Unlock: levels == null ? 0 : CollectionPanel.FirstLevelWith(levels, t.Theme)));
        var i = 0;
        // The sort is stable, so cards with the same unlock level, including those no level has
        // yet, keep the order of the table above. Unlock levels 4, 0, 1 would be shown as 1, 4, 0.
        foreach (var (name, sprite, color, unlock) in themes.OrderBy(t => InUnlockOrder(t.Unlock)))
        {
            // The numbers fit exactly five themes. Tall: three cards at x = -290, 0, 290, then two
            // centred below at -145 and 145. Wide: one row from -480 to 680, moved right by 100 to
            // clear the caption. A sixth would stand at 435 or 970 and, being 260 wide, pass the
            // page's edge at 500 or 1000.
            var tall = i < 3 ? new Vector2((i - 1) * 290f, 270f) : new Vector2((i - 3.5f) * 290f, -30f);
            spots.Add(Card(card, name, tall, new Vector2((i - 2) * 290f + 100, 120), sprite, color, unlock));
            i++;
        }
        // The position in Cars is passed on as the skin number, so it has to be taken before the
        // sort below changes the order.
        var cars = Cars.Select((c, skin) => (c.Name, c.Color, Unlock: levels == null ? 0 : CollectionPanel.FirstLevelWith(levels, skin)));
        i = 0;
        foreach (var (name, color, unlock) in cars.OrderBy(c => InUnlockOrder(c.Unlock)))
        {
            // Three cars make one row in both layouts, centred by i - 1; a fourth would need new
            // positions.
            spots.Add(Card(card, name, new Vector2((i - 1) * 290f, -445), new Vector2((i - 1) * 290f + 100, -250), "car", color, unlock));
            i++;
        }
        content.GetComponent<OrientationLayout>()!.spots = spots;
    }

    // No level has it yet: it comes after every card a level brings.
    static int InUnlockOrder(int unlockLevel) => unlockLevel > 0 ? unlockLevel : int.MaxValue;

    /// <summary>
    /// Built at its tall position and returned with both, so that the caller can add it straight to
    /// the layout's list.
    /// </summary>
    static OrientationLayout.Spot Section(SceneObject card, string caption, Vector2 tall, Vector2 wide) =>
        new() { part = PlainText(card, caption + "Section", Center, tall, new Vector2(300, 70), caption, 54, C.Ink).UIRect, tall = tall, wide = wide };

    static OrientationLayout.Spot Card(SceneObject parent, string name, Vector2 tall, Vector2 wide, string sprite, Vector4 color, int unlockLevel)
    {
        var size = new Vector2(260, 280);
        var obj = Panel(parent, name + "Card", Center, tall, size, C.White, 36, shadow: 8).SceneObject;
        var card = obj.AddComponent<CollectionCard>();
        // The raw level is kept, with 0 for none, and not the sort key: Refresh turns 0 into a
        // locked card marked "Soon". With int.MaxValue the card would open once CollectionPanel
        // passes that same number as the player's level, after a whole round of the list.
        card.unlockLevel = unlockLevel;
        // The preview and the lock cover fill the same area, and Refresh shows one or the other.
        // The name belongs to neither, so it can be read on a locked card too.
        card.preview = Fill(obj, "Preview", margin: 14);
        Image(card.preview, color, cornerRadius: 26, catchesPointer: false);
        Icon(card.preview, sprite, new Vector2(0, 24), 150, C.White);
        card.lockCover = Fill(obj, "Locked", margin: 14);
        Image(card.lockCover, C.DarkGrey, cornerRadius: 26, catchesPointer: false);
        Icon(card.lockCover, "lock", new Vector2(0, 30), 110, C.White);
        card.lockText = Text(card.lockCover, "LockText", Bottom, new Vector2(0, 74), new Vector2(220, 56), "Level 1", 40);
        card.title = Text(obj, "Name", Bottom, new Vector2(0, 38), new Vector2(230, 56), name, 44);
        card.lockCover.SetActive(false);
        // The layout has to move the outer object that Panel made, since the inner one is only the
        // face and would leave its shadow behind.
        return new() { part = obj.Parent!.GetComponent<UIRect>()!, tall = tall, wide = wide };
    }

    // ---- reminder popup ----

    static void BuildNotification(SceneObject root)
    {
        // Its texts are fixed, so the panel has no fields to fill; the close button is the one
        // control that is wired here.
        var panel = NewPanel<NotificationPopup>(root, "NotificationPopup");
        Backdrop(panel.SceneObject, C.Backdrop);
        var card = Panel(panel.SceneObject, "Card", Center, Vector2.Zero, new Vector2(820, 560), C.Card, 60, shadow: 16).SceneObject;
        var ribbon = Panel(card, "Ribbon", Top, Vector2.Zero, new Vector2(600, 120), C.Ribbon, 40, shadow: 8).SceneObject;
        Text(ribbon, "Title", Center, Vector2.Zero, new Vector2(540, 90), "Come back soon!", 64);
        PlainText(card, "Message", Center, new Vector2(0, -10), new Vector2(700, 90), "A new daily puzzle waits", 50, C.Ink);
        RoundButton(card, "CloseButton", TopRight, new Vector2(-20, -20), 110, C.Red, "close", panel.CloseClicked);
    }
}
