/*
 * Creates both panels inactive under the given root, leaving it to the panel calls elsewhere to
 * show them. The map has its own builder, while the popup is put together here and its labels are
 * wired to ConfirmPopup.
 */
using static Game.UI.InterfaceParts;
using C = Game.UI.InterfaceColors;

namespace Game.UI.Meta;

/// <summary>Builds the panels of the game around the levels: the level map and the popup that asks before a level is left.</summary>
public static class MetaBuilder
{
    public static void Build(SceneObject root)
    {
        LevelMapBuilder.Build(root);
        BuildConfirm(root);
    }

    /// <summary>
    /// The question, detail and yes caption set here are only starting texts, as ConfirmPopup.Ask
    /// overwrites all three each time; "Stay" is fixed.
    /// </summary>
    static void BuildConfirm(SceneObject root)
    {
        var panel = Fill(root, "ConfirmPopup", active: false).AddComponent<ConfirmPopup>();
        var (card, _) = InterfaceBuilder.Card(panel.SceneObject, new Vector2(880, 760), "Are you sure?", C.Orange);
        panel.question = Text(card, "Question", Center, new Vector2(0, 130), new Vector2(780, 90), "Leave this level?", 64, C.Ink);
        panel.question.Shadow = panel.question.Outline = false;
        panel.detail = Text(card, "Detail", Center, new Vector2(0, 20), new Vector2(780, 70), "", 44, C.DarkGrey);
        panel.detail.Shadow = panel.detail.Outline = false;
        // Centres at -195 and 195 with widths of 360 leave 30 units between the two buttons.
        var yes = Button(card, "YesButton", Bottom, new Vector2(-195, 110), new Vector2(360, 150), C.Red, panel.YesClicked);
        panel.yesCaption = Text(FaceOf(yes), "Caption", Center, Vector2.Zero, new Vector2(320, 100), "Leave", 64);
        var no = Button(card, "NoButton", Bottom, new Vector2(195, 110), new Vector2(360, 150), C.Green, panel.NoClicked);
        Text(FaceOf(no), "Caption", Center, Vector2.Zero, new Vector2(320, 100), "Stay", 64);
    }
}
