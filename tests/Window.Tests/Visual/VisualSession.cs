/// <summary>
/// One run of the window for the visual check: how it starts (the window's options and what the store holds), the
/// script it plays, and the moments whose pictures are compared, each at a frame.
/// </summary>
sealed record VisualSession(string Name, string[] Options, string Store, string[] Script, (string Moment, int Frame)[] Moments)
{
    /// <summary>A store in which the first-use tutorials are done, so they stay out of the pictures.</summary>
    public const string TutorialsDone = """{ "ints": { "TapTutorial": 1, "UndoTutorial": 1, "MagnetTutorial": 1 }, "floats": {}, "strings": {} }""";

    // Level 2: three blue stickmen into the tray, then three red ones into the red car; the blue car calls the tray.
    static readonly string[] WinLevelTwo = ["230 board 4 2", "236 board 5 2", "242 board 6 2", "290 board 4 3", "296 board 5 3", "302 board 6 3"];

    /// <summary>The fixed set of moments: every screen a player meets, one picture each.</summary>
    public static readonly VisualSession[] All =
    [
        new("level", ["--level", "2"], TutorialsDone, ["200 key Escape", "218 key Escape", .. WinLevelTwo],
            [("start", 180), ("settings", 216), ("play", 262), ("finish", 440), ("win", 620)]),
        // Level 6 (the first with locked places): five pink stickmen fill the tray to its last place, a sixth fills it;
        // the offer is declined.
        new("tray", ["--level", "6"], TutorialsDone,
            ["230 board 3 2", "236 board 6 2", "242 board 7 2", "248 board 3 3", "254 board 4 3", "300 board 5 3", "440 button CloseButton"],
            [("warning", 272), ("continue", 430), ("lose", 480)]),
        new("present", ["--level", "2"], """{ "ints": { "TapTutorial": 1 }, "floats": { "PresentProgress": 0.8 }, "strings": {} }""",
            [.. WinLevelTwo, "600 button OpenButton"], [("present", 780)]),
        new("menu", ["--main-menu", "--today", "2026-03-12"], TutorialsDone,
            ["200 button DailyTab", "240 button CollectionTab", "280 button MainTab", "300 button LevelsButton"],
            [("menu-shop", 190), ("menu-daily", 230), ("menu-collection", 270), ("map", 340)]),
        new("editor", ["--editor", "{work}/level006.json"], TutorialsDone, [], [("editor", 30)]),
    ];

    public int LastFrame => Moments.Max(m => m.Frame) + 1;
}
