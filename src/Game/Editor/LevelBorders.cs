using Engine.Rendering;

namespace Game.Editor;

/// <summary>
/// The grid guide of the layout authoring view: a dot on each of the 9 × 12 cell centres where layout cells belong.
/// It exists for the editor only; in a running game it removes itself.
/// </summary>
public sealed class LevelBorders : Component
{
    public const float DotRadius = 0.1f;
    public static readonly Color DotColor = new(1, 1, 1, 0.5f);

    /// <summary>The cell centres of the authoring grid, column by column.</summary>
    public static IEnumerable<Vector3> GuidePoints()
    {
        for (int column = 1; column <= LevelReader.Columns; column++)
            for (int row = LevelReader.Rows; row >= 1; row--)
                yield return LevelReader.CellPosition(row, column);
    }

    // Templates never wake: only a copy placed in a running scene does, and the game has no use for the guide.
    protected override void Awake() => Destroy();
}
