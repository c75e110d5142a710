using Engine.Rendering;

/// <summary>
/// The grid guide of the layout authoring view: a dot on each of the 9 × 12 cell centres where layout cells belong.
/// It exists for the editor only; in a running game it removes itself.
/// </summary>
public sealed class LevelBorders : Component
{
    public const int Columns = 9;
    public const int Rows = 12;
    public const float DotRadius = 0.1f;
    public static readonly Color DotColor = new(1, 1, 1, 0.5f);

    /// <summary>The cell centres, column by column: (i − 4, j − 5.5, 0) for columns i 0–8 and rows j 0–11.</summary>
    public static IEnumerable<Vector3> GuidePoints()
    {
        for (int i = 0; i < Columns; i++)
            for (int j = 0; j < Rows; j++)
                yield return new Vector3(i - 4, j - 5.5f, 0);
    }

    // Templates never wake: only a copy placed in a running scene does, and the game has no use for the guide.
    protected override void Awake() => Destroy();
}
