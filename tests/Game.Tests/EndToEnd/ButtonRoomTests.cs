using System.Numerics;
using System.Text.Json;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// A level whose sub-levels need different room: the power-up buttons change size on the way from one to the next,
/// a step at a time, and never cover a cell of the board coming into view.
/// </summary>
public sealed class ButtonRoomTests : IDisposable
{
    /// <summary>
    /// Half the canvas's 1080 units across, so a button of 126 units shows 63 pixels wide and one
    /// of 210 units 105 pixels.
    /// </summary>
    const int Width = 540, Height = 960;
    // Twelve rows of cells: only the compact buttons leave them 7 mm.
    static readonly string[] Tall = ["....Y....", .. Enumerable.Repeat(".........", 11)];
    /// <summary>
    /// Like the tall board it has one yellow stickman at row 1, column 5, for the single seat of
    /// the yellow car, so one tap finishes either sub-level.
    /// </summary>
    static readonly string[] Small = ["....Y....", "........."];

    readonly string content = Directory.CreateTempSubdirectory("cc-room-").FullName;

    public void Dispose() => Directory.Delete(content, recursive: true);

    [Theory]
    [InlineData(false, 126f)]
    [InlineData(true, 210f)]
    public void The_buttons_ease_to_the_next_board_s_size_and_stay_clear_of_its_cells(bool tallFirst, float finalUnits)
    {
        Write(tallFirst ? [Tall, Small] : [Small, Tall]);
        var game = new PlayedGame(1, content);
        game.Runtime.Screen.Resize(Width, Height);
        game.Host.RunFrames(2);
        var panel = (InGamePanel)UIManager.Instance!.GetPanel(PanelType.InGame)!;
        var button = panel.magnetButton.GetComponent<UIRect>()!;
        var first = button.GetScreenRect().Width;

        game.TapOnce(game.At(1, 5));
        var sizes = new HashSet<float>();
        game.RunUntil(() =>
        {
            // The condition given to RunUntil also does the measuring, as it is evaluated while
            // the frames run; nothing is sampled before the second sub-level is current.
            if (BoardController.CurrentSubLevelIndex == 1)
            {
                var shown = button.GetScreenRect();
                // Rounding to a tenth of a pixel keeps tiny float differences from counting as
                // separate steps in the check for more than three sizes.
                sizes.Add(MathF.Round(shown.Width, 1));
                var camera = Camera.Main!;
                foreach (var node in game.Board.LoadedLevelNodes)
                {
                    var edge = camera.WorldToScreenPoint(node.SceneObject.Position - Vector3.UnitY / 2f);
                    // Only cells whose lower edge falls within the button's width can be covered
                    // by it. Screen y runs down, so that edge must have the smaller y, give or
                    // take half a pixel.
                    if (edge.X > shown.X && edge.X < shown.Max.X)
                        Assert.True(edge.Y <= shown.Y + 0.5f, $"a cell's edge at {edge.Y:F1} px under the button's top at {shown.Y:F1} px");
                }
            }
            return BoardController.CurrentSubLevelIndex == 1 && game.Still;
        }, "the second sub-level never opened");

        // The canvas is 1080 units across the shorter side.
        Assert.Equal((tallFirst ? 126f : 210f) * Width / 1080f, first, 0.5f);
        Assert.Equal(finalUnits * Width / 1080f, button.GetScreenRect().Width, 0.5f);
        Assert.True(sizes.Count > 3, $"the buttons jumped: {string.Join(", ", sizes)}");
    }

    void Write(string[][] boards)
    {
        Shipped.CopySettings(content);
        var levels = Directory.CreateDirectory(Path.Combine(content, "levels")).FullName;
        var subLevels = boards.Select(board => new { traySlotCount = 3, cars = new[] { "Y1" }, board }).ToArray();
        File.WriteAllText(Path.Combine(levels, "room.json"), JsonSerializer.Serialize(new { carSkin = 0, subLevels }));
        File.WriteAllText(Path.Combine(levels, "levels.json"), """{ "levels": ["room.json"], "restartLevelIndex": 0 }""");
    }
}
