using Engine.Mathematics;

namespace Game.Finish;

/// <summary>
/// A view whose picture is parallel to the board (the plane z = 0), so every cell on it shows at the same size, with
/// nothing shrunk by distance or by a tilt. The eye stands in front of the region, low enough to see its centre at
/// a chosen angle, and the lens is shifted so the picture still holds the region: the figures are seen from the front
/// and above, as from a tilted camera, while the board keeps its cells square.
/// </summary>
public static class FlatView
{
    /// <summary>
    /// The nearest placement looking along +z, with its lens shift, from which every corner of <paramref name="tray"/>
    /// and of <paramref name="cells"/> lies inside the view shrunk by <paramref name="margin"/>, between the bands at the
    /// top and the bottom, and every corner of <paramref name="peek"/> inside the view, rising into the top band only
    /// where it must, and clear of the <paramref name="corner"/>'s pieces: each reaches from a share of the width (x)
    /// to the right edge and from the top down to a share of the width (y), and the peek keeps left of it or below it.
    /// The eye sees the middle of the tray and cells at <paramref name="angle"/> degrees from straight on; sideways
    /// everything is centred, and up and down it stands on the bottom band.
    /// </summary>
    public static (Vector3 position, Quaternion rotation, Vector2 shift) Fit(Bounds tray, Bounds cells, Bounds? peek, float fieldOfView, float aspect,
        float angle, float margin, float topBand, float bottomBand, Vector2[]? corner = null)
    {
        var fit = new Fitting(tray, cells, peek, fieldOfView, aspect, angle, margin, topBand, bottomBand, corner ?? []);
        // The picture stands as low as the bottom band lets it: on the buttons, and the peek as low as it can, so it
        // rises into the top band only where the picture would otherwise shrink.
        var distance = fit.Nearest();
        var offset = fit.Offsets(distance).Low;
        // The picture's offset is −2 × the lens shift.
        var position = new Vector3(fit.EyeX, fit.Middle - distance * fit.Lean, -distance);
        return (position, Quaternion.Identity, new Vector2(0f, -offset / 2f));
    }

    // The corners of each box are checked, not those of one box around them all: the board is flat, the tray's figures
    // stand, and a box around both has corners in the air that would cost the picture size.
    readonly struct Fitting
    {
        readonly Bounds tray, cells;
        readonly Bounds? peek;
        readonly float tanY;
        // Normalised heights (−1 bottom … 1 top) a kept corner must lie between; the peek may rise to the top edge
        // where there is no room for it below the top band (only its roof would), clear of the corner's pieces.
        readonly (float Low, float High) keep;
        readonly float nearest;
        // The top corner's pieces, and the slope of the view's right edge seen from the eye.
        readonly Vector2[] corner;
        readonly float aspect, slopeAcross;
        public readonly float EyeX, Middle, Lean;

        public Fitting(Bounds tray, Bounds cells, Bounds? peek, float fieldOfView, float aspect, float angle, float margin, float topBand, float bottomBand,
            Vector2[] corner)
        {
            (this.tray, this.cells, this.peek) = (tray, cells, peek);
            tanY = MathF.Tan(fieldOfView * MathF.PI / 360f);
            var tanX = tanY * aspect * (1f - margin);
            (this.corner, this.aspect, slopeAcross) = (corner, aspect, tanY * aspect);
            Lean = MathF.Tan(angle * MathF.PI / 180f);
            keep = (-1f + 2f * bottomBand + margin, 1f - 2f * topBand - margin);
            // With no height left between the bands no distance would fit, and the search would never end.
            if (keep.Low >= keep.High)
                throw new ArgumentException($"Bands of {topBand} and {bottomBand} with a margin of {margin} leave the view no height for the board.");
            var (min, max) = (Vector3.Min(tray.Min, cells.Min), Vector3.Max(tray.Max, cells.Max));
            Middle = (min.Y + max.Y) / 2f;
            if (peek is { } p) (min, max) = (Vector3.Min(min, p.Min), Vector3.Max(max, p.Max));
            EyeX = (min.X + max.X) / 2f;
            // Near enough for the width: each corner at depth z + d within ±z tanX of the middle.
            var near = Widest(tray, EyeX, tanX);
            near = MathF.Max(near, Widest(cells, EyeX, tanX));
            if (peek is { } q) near = MathF.Max(near, Widest(q, EyeX, tanX));
            nearest = MathF.Max(near, 1e-3f);
        }

        static float Widest(Bounds box, float eyeX, float tanX)
        {
            var widest = float.MinValue;
            for (int corner = 0; corner < 8; corner++)
            {
                var c = Corner(box, corner);
                widest = MathF.Max(widest, MathF.Abs(c.X - eyeX) / tanX - c.Z);
            }
            return widest;
        }

        /// <summary>The room the corners leave for the picture's offset (added to their normalised heights), at a distance.</summary>
        public (float Low, float High) Offsets(float d)
        {
            var (low, high) = (float.MinValue, float.MaxValue);
            Limit(tray, keep, d, ref low, ref high);
            Limit(cells, keep, d, ref low, ref high);
            if (peek is { } p)
            {
                // Up to the top edge, but under each corner piece it reaches across (the peek is only the front car:
                // no margin).
                var top = 1f;
                foreach (var piece in corner)
                    if (!LeftOf(p, slopeAcross * (2f * piece.X - 1f), d)) top = MathF.Min(top, 1f - 2f * piece.Y * aspect);
                Limit(p, (keep.Low, top), d, ref low, ref high);
            }
            return (low, high);
        }

        void Limit(Bounds box, (float Low, float High) range, float d, ref float low, ref float high)
        {
            for (int corner = 0; corner < 8; corner++)
            {
                var c = Corner(box, corner);
                var height = (c.Y - Middle + d * Lean) / ((c.Z + d) * tanY);
                low = MathF.Max(low, range.Low - height);
                high = MathF.Min(high, range.High - height);
            }
        }

        bool Fits(float d) => Offsets(d) is var o && o.Low <= o.High;

        // Whether every corner of a box keeps left of a slope right of the eye, seen from a distance.
        bool LeftOf(Bounds box, float slope, float d)
        {
            for (int corner = 0; corner < 8; corner++)
            {
                var c = Corner(box, corner);
                if (c.X - EyeX > (c.Z + d) * slope) return false;
            }
            return true;
        }

        /// <summary>Farther shrinks the picture: the nearest distance whose offsets leave room, by halving.</summary>
        public float Nearest()
        {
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

        static Vector3 Corner(Bounds b, int corner) =>
            b.Center + b.Extents * new Vector3((corner & 1) == 0 ? -1 : 1, (corner & 2) == 0 ? -1 : 1, (corner & 4) == 0 ? -1 : 1);
    }
}
