using Engine.Mathematics;

/// <summary>
/// A view whose picture is parallel to the board (the plane z = 0), so every cell on it shows at the same size, with
/// nothing shrunk by distance or by a tilt. The eye stands in front of the region, low enough to see its centre at
/// a chosen angle, and the lens is shifted so the picture still holds the region: the figures are seen from the front
/// and above, as from a tilted camera, while the board keeps its cells square.
/// </summary>
public static class FlatView
{
    /// <summary>
    /// The nearest placement looking along +z, with its lens shift, from which every corner of each box of
    /// <paramref name="keep"/> lies inside the view shrunk by <paramref name="margin"/>, between the bands at the top
    /// and the bottom, and every corner of <paramref name="peek"/> inside the view, rising into the top band only where
    /// it must. The eye sees the middle of <paramref name="keep"/> at <paramref name="angle"/> degrees from straight
    /// on; sideways everything is centred, and up and down it is centred in the room it leaves.
    /// </summary>
    public static (Vector3 position, Quaternion rotation, Vector2 shift) Fit(IReadOnlyList<Bounds> keep, Bounds? peek, float fieldOfView, float aspect,
        float angle, float margin, float topBand, float bottomBand)
    {
        var tanY = MathF.Tan(fieldOfView * MathF.PI / 360f);
        var tanX = tanY * aspect * (1f - margin);
        var lean = MathF.Tan(angle * MathF.PI / 180f);
        // Normalised heights (−1 bottom … 1 top) a corner must lie between.
        var keepRange = (Low: -1f + 2f * bottomBand + margin, High: 1f - 2f * topBand - margin);
        // Where there is no room for it below the top band, the peek may rise to the top edge: only its roof would.
        var peekRange = (Low: keepRange.Low, High: 1f);

        // Corners of each box, not of one box around them all: the board is flat, the tray's figures stand.
        var kept = keep.SelectMany(Corners).ToList();
        var peeked = peek is { } p ? Corners(p).ToList() : [];
        var all = kept.Concat(peeked).ToList();
        var eyeX = (all.Min(c => c.X) + all.Max(c => c.X)) / 2f;
        var middle = (keep.Min(b => b.Min.Y) + keep.Max(b => b.Max.Y)) / 2f;

        // Near enough for the width: each corner at depth z + d within ±z tanX of the middle.
        var nearest = MathF.Max(all.Max(c => MathF.Abs(c.X - eyeX) / tanX - c.Z), 1e-3f);

        // The room the corners leave for the picture's offset (added to their normalised heights), at a distance.
        (float Low, float High) Offsets(float d, (float Low, float High) peekLimits)
        {
            float low = float.MinValue, high = float.MaxValue;
            void Limit(List<Vector3> corners, (float Low, float High) range)
            {
                foreach (var c in corners)
                {
                    var height = (c.Y - middle + d * lean) / ((c.Z + d) * tanY);
                    low = MathF.Max(low, range.Low - height);
                    high = MathF.Min(high, range.High - height);
                }
            }
            Limit(kept, keepRange);
            Limit(peeked, peekLimits);
            return (low, high);
        }

        // Farther shrinks the picture: the nearest distance whose offsets leave room, by halving.
        float Nearest((float Low, float High) peekLimits)
        {
            bool Fits(float d) => Offsets(d, peekLimits) is var o && o.Low <= o.High;
            if (Fits(nearest)) return nearest;
            var (near, far) = (nearest, nearest * 2f);
            while (!Fits(far)) far *= 2f;
            for (int i = 0; i < 40; i++)
            {
                var mid = (near + far) / 2f;
                if (Fits(mid)) far = mid;
                else near = mid;
            }
            return far;
        }

        // Everything clear of the bands and centred in the room they leave when that costs no size; else the peek
        // rises into the top band, the picture as low as the bottom band lets it, so the peek stands as low as it can.
        float distance, offset;
        var (clear, risen) = (Nearest(keepRange), Nearest(peekRange));
        if (clear <= risen * 1.0001f)
        {
            var (low, high) = Offsets(distance = clear, keepRange);
            offset = (low + high) / 2f;
        }
        else offset = Offsets(distance = risen, peekRange).Low;
        // The picture's offset is −2 × the lens shift.
        var position = new Vector3(eyeX, middle - distance * lean, -distance);
        return (position, Quaternion.Identity, new Vector2(0f, -offset / 2f));
    }

    static IEnumerable<Vector3> Corners(Bounds b)
    {
        for (int corner = 0; corner < 8; corner++)
            yield return b.Center + b.Extents * new Vector3((corner & 1) == 0 ? -1 : 1, (corner & 2) == 0 ? -1 : 1, (corner & 4) == 0 ? -1 : 1);
    }
}
