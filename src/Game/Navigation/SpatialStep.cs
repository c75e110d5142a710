namespace Game.Navigation;

/// <summary>Where an arrow key takes the highlight: the nearest target within 45° of that way, straight ahead counting most.</summary>
public static class SpatialStep
{
    // A target off to the side costs this many times its distance ahead, so a step stays in its row or column.
    const float SideWeight = 2f;

    /// <summary>The index of the target the step from <paramref name="from"/> towards <paramref name="direction"/> lands on, or -1 when there is none that way.</summary>
    public static int Find(IReadOnlyList<Vector2> targets, Vector2 from, Vector2 direction)
    {
        int best = -1;
        float bestCost = float.PositiveInfinity;
        var side = new Vector2(-direction.Y, direction.X);
        for (int i = 0; i < targets.Count; i++)
        {
            var offset = targets[i] - from;
            var ahead = Vector2.Dot(offset, direction);
            var aside = MathF.Abs(Vector2.Dot(offset, side));
            // Only what lies within 45° of the way: the next row's figure, a pixel further over, is not "right".
            if (ahead < 1f || aside > ahead) continue;
            var cost = ahead + SideWeight * aside;
            if (cost < bestCost) (best, bestCost) = (i, cost);
        }
        return best;
    }
}
