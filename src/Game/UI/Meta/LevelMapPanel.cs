using System.Globalization;
using Engine.UI;

namespace Game.UI.Meta;

/// <summary>
/// The level map: every level of the list a page at a time, the ones reached so far with their best stars and playable
/// again, the current one ringed. Playing the current level is ordinary play; any other is a replay, which leaves the
/// progress where it is.
/// </summary>
public sealed class LevelMapPanel : PanelBase
{
    public LevelMapCell[] cells = [];
    public Label pageText = null!;
    public UIButton previousButton = null!;
    public UIButton nextButton = null!;

    int page;

    public LevelMapPanel() : base(PanelType.LevelMap) { }

    int PerPage => cells.Length;

    static LevelSystem Levels => LevelManager.Required.levelSystem;

    int Pages => Math.Max(1, (Levels.TotalLevelCount + PerPage - 1) / PerPage);

    /// <summary>The map opens on the page of the current level.</summary>
    protected override void OnEnable()
    {
        page = Levels.currentLevelIndex / PerPage;
        ShowPage();
    }

    public void PreviousPage() => TurnTo(page - 1);

    public void NextPage() => TurnTo(page + 1);

    public void CloseClicked() => Panels.HidePanel(PanelType.LevelMap);

    /// <summary>A level's cell was pressed: the current level is played on, any other reached one replayed.</summary>
    public void PlayClicked(LevelMapCell cell)
    {
        var levels = Levels;
        if (cell.position >= LevelReplay.Reached(levels)) return;
        SoundManager.Instance?.PlaySound("UIClick", 1);
        if (cell.position == levels.currentLevelIndex)
        {
            Panels.ShowPanel(PanelType.InGame);
            GameManager.Required.StartLevel();
        }
        else LevelReplay.Play(cell.position);
    }

    void TurnTo(int next)
    {
        page = Math.Clamp(next, 0, Pages - 1);
        ShowPage();
    }

    void ShowPage()
    {
        var levels = Levels;
        var reached = LevelReplay.Reached(levels);
        var first = page * PerPage;
        for (int i = 0; i < cells.Length; i++)
        {
            var position = first + i;
            cells[i].SceneObject.SetActive(position < levels.TotalLevelCount);
            if (position < levels.TotalLevelCount)
                cells[i].Show(position, position < reached, position == levels.currentLevelIndex, StarRecord.Best(position));
        }
        var last = Math.Min(first + PerPage, levels.TotalLevelCount);
        pageText.Text = string.Format(CultureInfo.InvariantCulture, "Levels {0}-{1}", first + 1, last);
        previousButton.SceneObject.SetActive(page > 0);
        nextButton.SceneObject.SetActive(page < Pages - 1);
    }
}
