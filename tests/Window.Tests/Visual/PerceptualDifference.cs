/// <summary>
/// How different two pictures of the same size look: each pixel's colour distance in CIE L*a*b* (ΔE 1976, where about
/// 2.3 is just noticeable and 10 is plainly different), and the share of pixels that differ plainly.
/// </summary>
static class PerceptualDifference
{
    /// <summary>A pixel whose ΔE exceeds this differs plainly.</summary>
    public const double PlainDelta = 10;

    /// <summary>The share (0..1) of the pixels of <paramref name="a"/> and <paramref name="b"/> that differ plainly.</summary>
    public static double Share(Picture a, Picture b, out Picture mask)
    {
        if ((a.Width, a.Height) != (b.Width, b.Height))
            throw new ArgumentException($"The pictures differ in size: {a.Width}x{a.Height} and {b.Width}x{b.Height}.");
        var marks = new byte[a.Width * a.Height * 3];
        int plain = 0;
        for (int y = 0; y < a.Height; y++)
            for (int x = 0; x < a.Width; x++)
            {
                var delta = DeltaE(Lab(a[x, y]), Lab(b[x, y]));
                var i = (y * a.Width + x) * 3;
                if (delta > PlainDelta)
                {
                    plain++;
                    marks[i] = 255;
                }
                else marks[i] = marks[i + 1] = marks[i + 2] = (byte)(a[x, y].G / 3);
            }
        mask = new Picture(a.Width, a.Height, marks);
        return plain / (double)(a.Width * a.Height);
    }

    static double DeltaE((double L, double A, double B) p, (double L, double A, double B) q) =>
        Math.Sqrt((p.L - q.L) * (p.L - q.L) + (p.A - q.A) * (p.A - q.A) + (p.B - q.B) * (p.B - q.B));

    /// <summary>An sRGB colour in L*a*b* under the D65 white.</summary>
    public static (double L, double A, double B) Lab((byte R, byte G, byte B) c)
    {
        static double Linear(byte v)
        {
            var s = v / 255.0;
            return s <= 0.04045 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4);
        }
        var (r, g, b) = (Linear(c.R), Linear(c.G), Linear(c.B));
        var x = (0.4124 * r + 0.3576 * g + 0.1805 * b) / 0.95047;
        var y = 0.2126 * r + 0.7152 * g + 0.0722 * b;
        var z = (0.0193 * r + 0.1192 * g + 0.9505 * b) / 1.08883;
        static double F(double t) => t > 216.0 / 24389 ? Math.Cbrt(t) : (24389.0 / 27 * t + 16) / 116;
        var (fx, fy, fz) = (F(x), F(y), F(z));
        return (116 * fy - 16, 500 * (fx - fy), 200 * (fy - fz));
    }
}
