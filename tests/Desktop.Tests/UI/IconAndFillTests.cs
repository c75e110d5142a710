/*
 * Checks two kinds of interface geometry: the icons in IconSet, drawn within a box from 0 to 1,
 * and ImageFill.Apply, which cuts an outline down to its filled share. The fill tests take an
 * outline from Polygon.RoundedRect and judge the result by its extent, its quarter or its area. Y
 * grows downwards, so Top means the smaller y.
 */
using System.Numerics;
using Desktop.UI;
using Engine.UI;

namespace Desktop.Tests;

public class IconAndFillTests
{
    public static TheoryData<string> Icons() => [.. IconSet.Names];

    [Fact]
    public void The_icon_set_has_every_sprite_the_interface_names()
    {
        // Besides the interface's vocabulary, the draw plan itself draws round images as "circle".
        Assert.All(InterfaceBuilder.Sprites.Append("circle"), name => Assert.True(IconSet.Find(name) != null, $"no icon '{name}'"));
        Assert.Null(IconSet.Find("no such sprite"));
    }

    [Theory, MemberData(nameof(Icons))]
    public void Icon_geometry_stays_inside_its_box(string name)
    {
        foreach (var part in IconSet.Find(name)!)
        {
            // A stroke needs two points to make a line, a filled part three to enclose an area.
            Assert.True(part.IsStroke ? part.Points.Length >= 2 : part.Points.Length >= 3, $"{name}: a part with too few points");
            // A stroke spreads half its width to each side of its points, so that half has to fit
            // in the box as well.
            var reach = part.Width / 2;
            foreach (var p in part.Points)
                Assert.True(p.X - reach >= -1e-4f && p.Y - reach >= -1e-4f && p.X + reach <= 1.0001f && p.Y + reach <= 1.0001f, $"{name}: {p} (reach {reach}) leaves the box");
        }
    }

    /// <summary>
    /// Position, then size: the box runs from (10, 20) to (110, 70).
    /// </summary>
    static readonly Rect Box = new(10, 20, 100, 50);

    static (Vector2 Min, Vector2 Max) Extent(List<Vector2> points) =>
        (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));

    [Theory]
    [InlineData(ImageFillMethod.Horizontal, ImageFillOrigin.Left, 10, 20, 40, 70)]
    [InlineData(ImageFillMethod.Horizontal, ImageFillOrigin.Right, 80, 20, 110, 70)]
    [InlineData(ImageFillMethod.Vertical, ImageFillOrigin.Bottom, 10, 55, 110, 70)]
    [InlineData(ImageFillMethod.Vertical, ImageFillOrigin.Top, 10, 20, 110, 35)]
    public void Linear_fills_keep_the_part_next_to_their_origin(ImageFillMethod method, ImageFillOrigin origin, float left, float top, float right, float bottom)
    {
        // A share of 0.3 is 30 of the 100 width or 15 of the 50 height. From the right that leaves
        // x 80 to 110, from the bottom y 55 to 70.
        var filled = ImageFill.Apply(Polygon.RoundedRect(Box, 0), Box, method, origin, 0.3f, clockwise: true);
        var (min, max) = Extent(filled);
        Assert.Equal(new Vector2(left, top), min, new Vector2Comparer());
        Assert.Equal(new Vector2(right, bottom), max, new Vector2Comparer());
    }

    [Fact]
    public void A_quarter_radial_fill_from_the_top_turns_clockwise_into_the_top_right()
    {
        var square = new Rect(0, 0, 100, 100);
        var sector = ImageFill.Apply(Polygon.RoundedRect(square, 20), square, ImageFillMethod.Radial360, ImageFillOrigin.Top, 0.25f, clockwise: true);
        // The sector starts with the centre of the square, so a fan drawn from its first point
        // covers it.
        Assert.Equal(new Vector2(50, 50), sector[0]);
        // A quarter of a turn from the top sweeps 90 degrees, which clockwise ends at the right: x
        // from 50 up, y up to 50.
        Assert.All(sector, p => Assert.True(p.X >= 49.99f && p.Y <= 50.01f, $"{p} is outside the top-right quarter"));
        var counter = ImageFill.Apply(Polygon.RoundedRect(square, 20), square, ImageFillMethod.Radial360, ImageFillOrigin.Top, 0.25f, clockwise: false);
        Assert.All(counter, p => Assert.True(p.X <= 50.01f && p.Y <= 50.01f, $"{p} is outside the top-left quarter"));
    }

    [Theory]
    [InlineData(ImageFillMethod.Horizontal)]
    [InlineData(ImageFillMethod.Vertical)]
    [InlineData(ImageFillMethod.Radial360)]
    public void Empty_fills_draw_nothing_and_full_fills_everything(ImageFillMethod method)
    {
        var shape = Polygon.RoundedRect(Box, 8);
        // An empty fill may come back with too few points for a triangle or as a flat shape
        // without area; either draws nothing.
        Assert.True(ImageFill.Apply(shape, Box, method, ImageFillOrigin.Left, 0, true).Count < 3 || Area(ImageFill.Apply(shape, Box, method, ImageFillOrigin.Left, 0, true)) < 1e-3f);
        Assert.Equal(Area(shape), Area(ImageFill.Apply(shape, Box, method, ImageFillOrigin.Left, 1, true)), 0.5f);
    }

    // Area of the fan from the first point.
    static float Area(List<Vector2> fan)
    {
        float area = 0;
        for (int i = 1; i + 1 < fan.Count; i++)
        {
            // Half the cross product is the area of one triangle of the fan. The absolute value
            // makes the winding irrelevant, but the sum is only right while the triangles do not
            // overlap. Fewer than three points give 0.
            var (a, b) = (fan[i] - fan[0], fan[i + 1] - fan[0]);
            area += MathF.Abs(a.X * b.Y - a.Y * b.X) / 2;
        }
        return area;
    }

    sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-3f;
        /// <summary>
        /// Vectors within the tolerance count as equal and so must share a hash code; a constant is
        /// the simple way to ensure it.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
