/*
 * Scores how different two sRGB colours look to a given viewer. Distance sends each colour through
 * Lab, which linearises the channels, applies the matrix of the chosen vision, clamps, and goes
 * through XYZ to CIELAB; Ciede2000 then compares the two results. Ciede2000 is public so that
 * tests can check the formula on bare Lab values, with no colour or vision involved. Nothing here
 * changes state, so calls may come in any order.
 */
using System.Numerics;
using Engine.Rendering;

/// <summary>
/// How far apart two colours look: CIEDE2000 on CIELAB (D65), for normal vision and, through the Machado, Oliveira and
/// Fernandes (2009) matrices at full severity applied in linear RGB, for the three dichromacies.
/// </summary>
public static class ColourVision
{
    public enum Vision { Normal, Protanopia, Deuteranopia, Tritanopia }

    /// <summary>
    /// Lab indexes this table directly, so a Vision value without an entry throws. Each row of
    /// coefficients sums to about 1, which keeps greys grey: 0.152286 + 1.052583 - 0.204868 =
    /// 1.000001.
    /// </summary>
    static readonly Dictionary<Vision, Matrix4x4> Simulations = new()
    {
        [Vision.Normal] = Matrix4x4.Identity,
        [Vision.Protanopia] = Rows(0.152286f, 1.052583f, -0.204868f, 0.114503f, 0.786281f, 0.099216f, -0.003882f, -0.048116f, 1.051998f),
        [Vision.Deuteranopia] = Rows(0.367322f, 0.860646f, -0.227968f, 0.280085f, 0.672501f, 0.047413f, -0.011820f, 0.042940f, 0.968881f),
        [Vision.Tritanopia] = Rows(1.255528f, -0.076749f, -0.178779f, -0.078411f, 0.930809f, 0.147602f, 0.004733f, 0.691367f, 0.303900f),
    };

    /// <summary>The CIEDE2000 difference of two sRGB colours as seen with <paramref name="vision"/>.</summary>
    public static double Distance(Color a, Color b, Vision vision) => Ciede2000(Lab(a, vision), Lab(b, vision));

    /// <summary>CIELAB of an sRGB colour seen with <paramref name="vision"/>.</summary>
    public static Vector3 Lab(Color c, Vision vision)
    {
        var linear = new Vector3(Linear(c.R), Linear(c.G), Linear(c.B));
        // Vector3.Transform treats the vector as a row, while the table holds one output channel
        // per row, hence the transpose. The clamp is needed because coefficients can be negative
        // or above 1: pure green under Protanopia gives red 1.052583 and blue -0.048116, cut to 1
        // and 0.
        var seen = Vector3.Clamp(Vector3.Transform(linear, Matrix4x4.Transpose(Simulations[vision])), Vector3.Zero, Vector3.One);
        double x = 0.4124564 * seen.X + 0.3575761 * seen.Y + 0.1804375 * seen.Z;
        double y = 0.2126729 * seen.X + 0.7151522 * seen.Y + 0.0721750 * seen.Z;
        double z = 0.0193339 * seen.X + 0.1191920 * seen.Y + 0.9503041 * seen.Z;
        double fx = F(x / 0.95047), fy = F(y), fz = F(z / 1.08883);
        return new((float)(116 * fy - 16), (float)(500 * (fx - fy)), (float)(200 * (fy - fz)));

        // The line replaces the cube root near black and meets it at the threshold, where both
        // give 24/116. At t = 0 it gives 16/116, so black gets L = 0.
        static double F(double t) => t > 216.0 / 24389 ? Math.Cbrt(t) : (24389.0 / 27 * t + 16) / 116;
    }

    /// <summary>Sharma, Wu and Dalal's formulation of CIEDE2000 (kL = kC = kH = 1).</summary>
    public static double Ciede2000(Vector3 lab1, Vector3 lab2)
    {
        double l1 = lab1.X, a1 = lab1.Y, b1 = lab1.Z, l2 = lab2.X, a2 = lab2.Y, b2 = lab2.Z;
        double meanC = (Math.Sqrt(a1 * a1 + b1 * b1) + Math.Sqrt(a2 * a2 + b2 * b2)) / 2;
        double g = 0.5 * (1 - Math.Sqrt(Pow7(meanC) / (Pow7(meanC) + Pow7(25))));
        double a1p = (1 + g) * a1, a2p = (1 + g) * a2;
        double c1 = Math.Sqrt(a1p * a1p + b1 * b1), c2 = Math.Sqrt(a2p * a2p + b2 * b2);
        // A colour without chroma has no hue; 0 stands in, and the lines below test c1 * c2 for
        // that case.
        double h1 = c1 == 0 ? 0 : Degrees(Math.Atan2(b1, a1p)), h2 = c2 == 0 ? 0 : Degrees(Math.Atan2(b2, a2p));

        // Takes the short way round the hue circle: from 350 to 10 the raw difference is -340,
        // which becomes 20.
        double dh = c1 * c2 == 0 ? 0 : h2 - h1 > 180 ? h2 - h1 - 360 : h2 - h1 < -180 ? h2 - h1 + 360 : h2 - h1;
        double dL = l2 - l1, dC = c2 - c1, dH = 2 * Math.Sqrt(c1 * c2) * Math.Sin(Radians(dh / 2));

        double meanL = (l1 + l2) / 2, meanCp = (c1 + c2) / 2;
        // The mean also has to lie on the short arc: 350 and 10 give (360 - 360) / 2 = 0, not 180.
        // If one colour is grey its hue is 0, so the sum is simply the other's hue.
        double meanH = c1 * c2 == 0 ? h1 + h2 : Math.Abs(h1 - h2) <= 180 ? (h1 + h2) / 2 : h1 + h2 < 360 ? (h1 + h2 + 360) / 2 : (h1 + h2 - 360) / 2;
        double t = 1 - 0.17 * Math.Cos(Radians(meanH - 30)) + 0.24 * Math.Cos(Radians(2 * meanH))
                   + 0.32 * Math.Cos(Radians(3 * meanH + 6)) - 0.20 * Math.Cos(Radians(4 * meanH - 63));
        double dTheta = 30 * Math.Exp(-Math.Pow((meanH - 275) / 25, 2));
        double rc = 2 * Math.Sqrt(Pow7(meanCp) / (Pow7(meanCp) + Pow7(25)));
        double sl = 1 + 0.015 * Math.Pow(meanL - 50, 2) / Math.Sqrt(20 + Math.Pow(meanL - 50, 2));
        double sc = 1 + 0.045 * meanCp, sh = 1 + 0.015 * meanCp * t;
        double rt = -Math.Sin(Radians(2 * dTheta)) * rc;
        return Math.Sqrt(Math.Pow(dL / sl, 2) + Math.Pow(dC / sc, 2) + Math.Pow(dH / sh, 2) + rt * (dC / sc) * (dH / sh));
    }

    static float Linear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
    static double Pow7(double x) => Math.Pow(x, 7);
    /// <summary>
    /// Atan2 returns negative angles for half the circle; adding 360 before the remainder maps them
    /// to 0 up to 360, so -90 becomes 270.
    /// </summary>
    static double Degrees(double radians) => (radians * 180 / Math.PI + 360) % 360;
    static double Radians(double degrees) => degrees * Math.PI / 180;

    /// <summary>
    /// The fourth row and column stay those of the identity, so the transform adds no offset to a
    /// colour.
    /// </summary>
    static Matrix4x4 Rows(float m11, float m12, float m13, float m21, float m22, float m23, float m31, float m32, float m33) =>
        new(m11, m12, m13, 0, m21, m22, m23, 0, m31, m32, m33, 0, 0, 0, 0, 1);
}
