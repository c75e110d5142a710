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
    /// where it must, and then no farther right than <paramref name="peekRight"/> (a share of the width from the left),
    /// where the top band's pieces begin. The eye sees the middle of the tray and cells at <paramref name="angle"/>
    /// degrees from straight on; sideways everything is centred, and up and down it stands on the bottom band.
    /// </summary>
    public static (Vector3 position, Quaternion rotation, Vector2 shift) Fit(Bounds tray, Bounds cells, Bounds? peek, float fieldOfView, float aspect,
        float angle, float margin, float topBand, float bottomBand, float peekRight = 1f)
    {
        var fit = new Fitting(tray, cells, peek, fieldOfView, aspect, angle, margin, topBand, bottomBand, peekRight);
        // Everything clear of the bands when that costs no size; else the peek rises into the top band. Either way the
        // picture stands as low as the bottom band lets it: on the buttons, and the peek as low as it can.
        var (clearDistance, risenDistance) = (fit.Nearest(risen: false), fit.Nearest(risen: true));
        var risen = clearDistance > risenDistance * 1.0001f;
        var distance = risen ? risenDistance : clearDistance;
        var offset = fit.Offsets(distance, risen).Low;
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
        // where there is no room for it below the top band: only its roof would.
        readonly (float Low, float High) keep;
        readonly float nearest;
        // The slope, right of the eye, up to which a risen peek may reach: the top band's pieces stand beyond it.
        readonly float peekSlope;
        public readonly float EyeX, Middle, Lean;

        public Fitting(Bounds tray, Bounds cells, Bounds? peek, float fieldOfView, float aspect, float angle, float margin, float topBand, float bottomBand,
            float peekRight)
        {
            (this.tray, this.cells, this.peek) = (tray, cells, peek);
            tanY = MathF.Tan(fieldOfView * MathF.PI / 360f);
            var tanX = tanY * aspect * (1f - margin);
            peekSlope = tanY * aspect * (2f * peekRight - 1f);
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
        public (float Low, float High) Offsets(float d, bool risen)
        {
            var (low, high) = (float.MinValue, float.MaxValue);
            Limit(tray, keep, d, ref low, ref high);
            Limit(cells, keep, d, ref low, ref high);
            if (peek is { } p) Limit(p, risen ? (keep.Low, 1f) : keep, d, ref low, ref high);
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

        bool Fits(float d, bool risen) => Offsets(d, risen) is var o && o.Low <= o.High && (!risen || PeekClear(d));

        // Whether a risen peek keeps left of the top band's pieces, seen from a distance.
        bool PeekClear(float d)
        {
            if (peek is not { } p) return true;
            for (int corner = 0; corner < 8; corner++)
            {
                var c = Corner(p, corner);
                if (c.X - EyeX > (c.Z + d) * peekSlope) return false;
            }
            return true;
        }

        /// <summary>Farther shrinks the picture: the nearest distance whose offsets leave room, by halving.</summary>
        public float Nearest(bool risen)
        {
            if (Fits(nearest, risen)) return nearest;
            var (near, far) = (nearest, nearest * 2f);
            while (!Fits(far, risen)) far *= 2f;
            for (int i = 0; i < 40; i++)
            {
                var mid = (near + far) / 2f;
                if (Fits(mid, risen)) far = mid;
                else near = mid;
            }
            return far;
        }

        static Vector3 Corner(Bounds b, int corner) =>
            b.Center + b.Extents * new Vector3((corner & 1) == 0 ? -1 : 1, (corner & 2) == 0 ? -1 : 1, (corner & 4) == 0 ? -1 : 1);
    }
}
