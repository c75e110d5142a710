/*
 * Turns sprite names into lists of simple shapes in a unit box, so an icon is stored as geometry
 * and can be scaled freely. The table is built once, when the class is initialised: its entries
 * call the small shape helpers below, which return plain point arrays for polygons to be fanned or
 * lines to be stroked. After that a lookup only hands out the stored arrays, with no copying, so
 * whoever receives them must leave the points alone or the sprite changes for everybody. Nothing
 * is drawn here; the order of an entry's parts is the order to paint them in, back to front.
 */
using System.Numerics;
using Raylib_cs;

namespace Desktop.UI;

/// <summary>
/// The built-in sprites, drawn as crisp vector shapes at any size. Plain white parts take the image's colour;
/// coloured parts (the gold of a coin) are tinted by it.
/// </summary>
public static class IconSet
{
    /// <summary>
    /// Multiplying by white changes nothing, so a part in this colour comes out in exactly the
    /// image's colour. The colour fields must stay above the table: static initialisers run from
    /// top to bottom, and a colour declared after it would still be all zero, and so transparent,
    /// when the table reads it.
    /// </summary>
    static readonly Color White = new(255, 255, 255, 255);
    /// <summary>
    /// For details that must stand out on white parts, such as eyes, wheels and the door of "home".
    /// Tinting multiplies, so it can only darken this colour further: it stays dark under a bright
    /// image colour.
    /// </summary>
    static readonly Color Ink = new(38, 34, 58, 255);
    /// <summary>
    /// Alpha 90 of 255 lets about 35% of it cover what is behind. In "coin" and "star" it fills a
    /// copy of the shape set slightly lower and painted first, so a thin shadow shows below; in
    /// "ring" it is a wider stroke under the white one.
    /// </summary>
    static readonly Color Shade = new(30, 24, 50, 90);
    /// <summary>
    /// Keeps its own hue only when the image's colour is white or grey. A pure blue image colour
    /// (0, 0, 255), for example, would turn it into (0, 0, 40), nearly black.
    /// </summary>
    static readonly Color Gold = new(255, 200, 40, 255);
    /// <summary>
    /// The coin's rim, visible where the smaller gold disc leaves it uncovered. That disc also sits
    /// 0.02 higher, so the rim is 0.06 wide at the top (0.03 to 0.09) and 0.10 at the bottom (0.83
    /// to 0.93), which makes the coin look thick.
    /// </summary>
    static readonly Color DarkGold = new(196, 122, 18, 255);
    static readonly Color LightGold = new(255, 232, 130, 255);

    /// <summary>
    /// Keys are matched exactly, case included, and an entry that repeats a key silently replaces
    /// the earlier one. A filled part needs a first point from which its whole outline is visible,
    /// because it is fanned from there: "play" and "home" therefore start inside the notch and
    /// repeat their second point at the end to close the shape. A stroke reaches half its width
    /// beyond its points, so leave room for it: the dark circle of "ring" ends at 0.44 + 0.055 =
    /// 0.495 from the centre, just inside the box. Arcs may run backwards or past 360, as in
    /// "magnet" (180 to 0, through the bottom) and "undo" (180 to 420).
    /// </summary>
    static readonly Dictionary<string, IconPart[]> Icons = new()
    {
        ["coin"] =
        [
            new(Disc(new(0.5f, 0.53f), 0.45f), Shade), new(Disc(new(0.5f, 0.48f), 0.45f), DarkGold),
            new(Disc(new(0.5f, 0.46f), 0.37f), Gold), new(Arc(new(0.5f, 0.46f), 0.26f, 0, 360, 24), LightGold, 0.05f),
            new(Disc(new(0.37f, 0.33f), 0.07f), new Color(255, 246, 200, 255)),
        ],
        ["undo"] =
        [
            new(Arc(new(0.54f, 0.55f), 0.27f, 180, 420, 16), White, 0.13f),
            new([new(0.27f, 0.78f), new(0.08f, 0.48f), new(0.46f, 0.48f)], White),
        ],
        ["magnet"] =
        [
            new([new(0.27f, 0.24f), .. Arc(new(0.5f, 0.48f), 0.23f, 180, 0, 12), new(0.73f, 0.24f)], new Color(236, 64, 72, 255), 0.2f),
            new(Box(0.15f, 0.06f, 0.39f, 0.26f), new Color(220, 226, 240, 255)), new(Box(0.61f, 0.06f, 0.85f, 0.26f), new Color(220, 226, 240, 255)),
        ],
        // A lit bulb: the glass, its screw base and a spark of light on the glass.
        ["bulb"] =
        [
            new(Disc(new(0.5f, 0.4f), 0.3f), new Color(255, 236, 120, 255)), new(RoundBox(0.37f, 0.58f, 0.63f, 0.72f, 0.04f), new Color(255, 236, 120, 255)),
            new(RoundBox(0.36f, 0.74f, 0.64f, 0.92f, 0.06f), new Color(220, 226, 240, 255)),
            new(Arc(new(0.5f, 0.4f), 0.19f, 200, 260, 6), White, 0.06f),
        ],
        ["plus"] = [new([new(0.5f, 0.17f), new(0.5f, 0.83f)], White, 0.2f), new([new(0.17f, 0.5f), new(0.83f, 0.5f)], White, 0.2f)],
        ["lock"] =
        [
            new([new(0.3f, 0.48f), .. Arc(new(0.5f, 0.34f), 0.2f, 180, 360, 10), new(0.7f, 0.48f)], new Color(190, 196, 214, 255), 0.1f),
            new(RoundBox(0.16f, 0.44f, 0.84f, 0.94f, 0.1f), Gold),
            new(Disc(new(0.5f, 0.64f), 0.07f), Ink), new([new(0.5f, 0.64f), new(0.5f, 0.8f)], Ink, 0.07f),
        ],
        ["gear"] = [new(Gear(), White), new(Disc(new(0.5f, 0.5f), 0.17f), new Color(70, 70, 96, 255))],
        ["close"] = [new([new(0.22f, 0.22f), new(0.78f, 0.78f)], White, 0.18f), new([new(0.78f, 0.22f), new(0.22f, 0.78f)], White, 0.18f)],
        ["home"] =
        [
            new([new(0.5f, 0.4f), new(0.5f, 0.08f), new(0.94f, 0.48f), new(0.06f, 0.48f), new(0.5f, 0.08f)], White),
            new(Box(0.2f, 0.44f, 0.8f, 0.92f), White), new(RoundBox(0.41f, 0.6f, 0.59f, 0.92f, 0.05f), Ink),
        ],
        ["sound"] =
        [
            new(Box(0.08f, 0.37f, 0.3f, 0.63f), White), new([new(0.28f, 0.37f), new(0.52f, 0.16f), new(0.52f, 0.84f), new(0.28f, 0.63f)], White),
            new(Arc(new(0.52f, 0.5f), 0.16f, -45, 45, 8), White, 0.07f), new(Arc(new(0.52f, 0.5f), 0.3f, -45, 45, 10), White, 0.07f),
        ],
        ["music"] =
        [
            new(Disc(new(0.3f, 0.76f), 0.12f), White), new(Disc(new(0.72f, 0.68f), 0.12f), White),
            new([new(0.38f, 0.76f), new(0.38f, 0.22f)], White, 0.07f), new([new(0.8f, 0.68f), new(0.8f, 0.14f)], White, 0.07f),
            new([new(0.38f, 0.16f), new(0.8f, 0.08f), new(0.8f, 0.24f), new(0.38f, 0.32f)], White),
        ],
        ["vibration"] =
        [
            new(RoundBox(0.3f, 0.1f, 0.7f, 0.9f, 0.08f), White), new(RoundBox(0.36f, 0.2f, 0.64f, 0.74f, 0.03f), new Color(120, 180, 250, 255)),
            new([new(0.2f, 0.3f), new(0.12f, 0.4f), new(0.2f, 0.5f), new(0.12f, 0.6f), new(0.2f, 0.7f)], White, 0.05f),
            new([new(0.8f, 0.3f), new(0.88f, 0.4f), new(0.8f, 0.5f), new(0.88f, 0.6f), new(0.8f, 0.7f)], White, 0.05f),
        ],
        ["present"] =
        [
            new(Disc(new(0.37f, 0.2f), 0.11f), Gold), new(Disc(new(0.63f, 0.2f), 0.11f), Gold),
            new(Box(0.14f, 0.44f, 0.86f, 0.92f), new Color(240, 76, 100, 255)), new(Box(0.08f, 0.3f, 0.92f, 0.46f), new Color(206, 48, 80, 255)),
            new(Box(0.43f, 0.3f, 0.57f, 0.92f), Gold),
        ],
        ["star"] = [new(Star(new(0.5f, 0.55f), 0.47f, 0.21f), Shade), new(Star(new(0.5f, 0.52f), 0.47f, 0.21f), Gold)],
        ["ad"] =
        [
            new(RoundBox(0.06f, 0.18f, 0.94f, 0.82f, 0.12f), new Color(96, 170, 255, 255)),
            new([new(0.52f, 0.5f), new(0.42f, 0.32f), new(0.68f, 0.5f), new(0.42f, 0.68f), new(0.42f, 0.32f)], White),
        ],
        ["check"] = [new([new(0.18f, 0.52f), new(0.41f, 0.75f), new(0.82f, 0.27f)], White, 0.16f)],
        ["hand"] =
        [
            new(RoundBox(0.35f, 0.03f, 0.59f, 0.6f, 0.12f), Ink), new(RoundBox(0.25f, 0.39f, 0.83f, 0.97f, 0.16f), Ink),
            new(RoundBox(0.39f, 0.07f, 0.55f, 0.6f, 0.08f), new Color(255, 222, 186, 255)),
            new(RoundBox(0.29f, 0.43f, 0.79f, 0.93f, 0.12f), new Color(255, 222, 186, 255)),
            new([new(0.56f, 0.47f), new(0.56f, 0.6f)], new Color(226, 180, 150, 255), 0.04f),
            new([new(0.67f, 0.49f), new(0.67f, 0.6f)], new Color(226, 180, 150, 255), 0.04f),
        ],
        // A square with its circle cut out: four corner pieces, each a fan from its corner along a quarter of the circle.
        ["spot"] =
        [
            new([new(0f, 0f), .. Arc(new(0.5f, 0.5f), 0.5f, 180, 270, 8)], White),
            new([new(1f, 0f), .. Arc(new(0.5f, 0.5f), 0.5f, 270, 360, 8)], White),
            new([new(1f, 1f), .. Arc(new(0.5f, 0.5f), 0.5f, 0, 90, 8)], White),
            new([new(0f, 1f), .. Arc(new(0.5f, 0.5f), 0.5f, 90, 180, 8)], White),
        ],
        ["warning"] =
        [
            new(RoundTriangle(), White),
            new([new(0.5f, 0.36f), new(0.5f, 0.62f)], Ink, 0.1f),
            new(Disc(new(0.5f, 0.76f), 0.06f), Ink),
        ],
        // Three quarters of a ring with the arrow head at its open end.
        ["retry"] =
        [
            new(Arc(new(0.5f, 0.52f), 0.3f, -60, 230, 18), White, 0.13f),
            new([new(0.47f, 0.16f), new(0.74f, 0.13f), new(0.6f, 0.4f)], White),
        ],
        ["spinner"] =
        [
            new(Arc(new(0.5f, 0.5f), 0.36f, 0, 360, 28), new Color(255, 255, 255, 90), 0.12f),
            new(Arc(new(0.5f, 0.5f), 0.36f, -90, 30, 10), White, 0.12f),
        ],
        ["circle"] = [new(Disc(new(0.5f, 0.5f), 0.5f), White)],
        // The keyboard highlight round a stickman, with a dark edge so it reads on light cells too.
        ["ring"] = [new(Arc(new(0.5f, 0.5f), 0.44f, 0, 360, 40), Shade, 0.11f), new(Arc(new(0.5f, 0.5f), 0.44f, 0, 360, 40), White, 0.07f)],
        // The editor's layout cells, one per slot type. The generator's arrow points down, its direction unturned.
        ["SlotEmpty"] = [new(RoundBox(0.06f, 0.06f, 0.94f, 0.94f, 0.16f), new Color(206, 212, 232, 255))],
        ["SlotStickman"] =
        [
            new(RoundBox(0.26f, 0.44f, 0.74f, 0.96f, 0.2f), White), new(Disc(new(0.5f, 0.27f), 0.21f), White),
            new(Disc(new(0.42f, 0.25f), 0.04f), Ink), new(Disc(new(0.58f, 0.25f), 0.04f), Ink),
        ],
        ["SlotGenerator"] =
        [
            new(RoundBox(0.04f, 0.04f, 0.96f, 0.96f, 0.18f), new Color(96, 104, 140, 255)),
            new([new(0.5f, 0.98f), new(0.22f, 0.7f), new(0.78f, 0.7f)], new Color(255, 214, 64, 255)),
        ],
        // Twelve rays around a bright core, for flashes and the glow behind the present.
        ["burst"] = [new(Star(new(0.5f, 0.5f), 0.5f, 0.2f, 12), new Color(255, 255, 255, 150)), new(Disc(new(0.5f, 0.5f), 0.2f), White)],
        ["play"] = [new([new(0.4f, 0.5f), new(0.26f, 0.14f), new(0.86f, 0.5f), new(0.26f, 0.86f), new(0.26f, 0.14f)], White)],
        ["menu"] =
        [
            new(RoundBox(0.14f, 0.18f, 0.86f, 0.32f, 0.07f), White), new(RoundBox(0.14f, 0.43f, 0.86f, 0.57f, 0.07f), White),
            new(RoundBox(0.14f, 0.68f, 0.86f, 0.82f, 0.07f), White),
        ],
        ["cards"] =
        [
            new(RoundBox(0.1f, 0.2f, 0.56f, 0.84f, 0.08f), new Color(255, 255, 255, 150)),
            new(RoundBox(0.38f, 0.12f, 0.9f, 0.8f, 0.08f), White), new(Star(new(0.64f, 0.46f), 0.17f, 0.07f), Gold),
        ],
        ["calendar"] =
        [
            new(RoundBox(0.1f, 0.18f, 0.9f, 0.9f, 0.1f), White), new(RoundBox(0.1f, 0.18f, 0.9f, 0.38f, 0.08f), new Color(240, 76, 100, 255)),
            new([new(0.32f, 0.08f), new(0.32f, 0.26f)], Ink, 0.07f), new([new(0.68f, 0.08f), new(0.68f, 0.26f)], Ink, 0.07f),
            new(Box(0.22f, 0.5f, 0.36f, 0.62f), Ink), new(Box(0.43f, 0.5f, 0.57f, 0.62f), Ink), new(Box(0.64f, 0.5f, 0.78f, 0.62f), Ink),
            new(Box(0.22f, 0.7f, 0.36f, 0.82f), Ink), new(Box(0.43f, 0.7f, 0.57f, 0.82f), Ink),
        ],
        // A door with an arrow leaving through it.
        ["quit"] =
        [
            new(RoundBox(0.1f, 0.08f, 0.56f, 0.92f, 0.06f), new Color(255, 255, 255, 150)),
            new([new(0.34f, 0.5f), new(0.76f, 0.5f)], White, 0.13f),
            new([new(0.66f, 0.3f), new(0.94f, 0.5f), new(0.66f, 0.7f)], White),
        ],
        ["bolt"] = [new([new(0.58f, 0.04f), new(0.2f, 0.56f), new(0.46f, 0.56f), new(0.38f, 0.96f), new(0.8f, 0.4f), new(0.54f, 0.4f)], White)],
        ["power"] =
        [
            new([new(0.5f, 0.06f), new(0.88f, 0.46f), new(0.64f, 0.46f), new(0.64f, 0.9f), new(0.36f, 0.9f), new(0.36f, 0.46f), new(0.12f, 0.46f)], White),
        ],
        ["tree"] =
        [
            new(Box(0.44f, 0.72f, 0.56f, 0.94f), new Color(150, 96, 60, 255)),
            new([new(0.5f, 0.06f), new(0.84f, 0.78f), new(0.16f, 0.78f)], new Color(40, 150, 70, 255)),
        ],
        ["dune"] =
        [
            new(Disc(new(0.72f, 0.28f), 0.13f), new Color(255, 240, 160, 255)),
            new([new(0.4f, 0.9f), .. Arc(new(0.4f, 0.95f), 0.36f, 180, 360, 12)], new Color(236, 170, 90, 255)),
            new([new(0.72f, 0.92f), .. Arc(new(0.72f, 0.98f), 0.26f, 180, 360, 10)], new Color(214, 140, 70, 255)),
        ],
        ["snowman"] =
        [
            new(Disc(new(0.5f, 0.68f), 0.26f), White), new(Disc(new(0.5f, 0.3f), 0.18f), White),
            new(Disc(new(0.44f, 0.26f), 0.03f), Ink), new(Disc(new(0.56f, 0.26f), 0.03f), Ink),
            new([new(0.5f, 0.32f), new(0.66f, 0.36f), new(0.5f, 0.36f)], new Color(255, 140, 40, 255)),
        ],
        ["pumpkin"] =
        [
            new([new(0.5f, 0.24f), new(0.56f, 0.06f)], new Color(90, 140, 50, 255), 0.08f),
            new(Disc(new(0.34f, 0.58f), 0.26f), new Color(236, 120, 30, 255)), new(Disc(new(0.66f, 0.58f), 0.26f), new Color(236, 120, 30, 255)),
            new(Disc(new(0.5f, 0.58f), 0.28f), new Color(255, 150, 50, 255)),
        ],
        ["crystal"] =
        [
            new([new(0.5f, 0.04f), new(0.78f, 0.36f), new(0.5f, 0.96f), new(0.22f, 0.36f)], new Color(200, 170, 255, 255)),
            new([new(0.5f, 0.04f), new(0.6f, 0.36f), new(0.5f, 0.96f), new(0.4f, 0.36f)], White),
        ],
        ["car"] =
        [
            new(RoundBox(0.06f, 0.44f, 0.94f, 0.76f, 0.1f), White), new(RoundBox(0.24f, 0.22f, 0.72f, 0.5f, 0.1f), White),
            new(RoundBox(0.32f, 0.28f, 0.64f, 0.44f, 0.05f), new Color(120, 180, 250, 255)),
            new(Disc(new(0.28f, 0.78f), 0.11f), Ink), new(Disc(new(0.72f, 0.78f), 0.11f), Ink),
        ],
    };

    /// <summary>Every built-in sprite name.</summary>
    public static IEnumerable<string> Names => Icons.Keys;

    /// <summary>The parts of sprite <paramref name="name"/> in drawing order, or null for an unknown name.</summary>
    public static IReadOnlyList<IconPart>? Find(string name) => Icons.GetValueOrDefault(name);

    /// <summary>
    /// The centre comes first as the fan's hub, followed by 29 rim points for 28 slices. The last
    /// point, at 360 degrees, falls on the first again; without it one slice of about 13 degrees
    /// would stay open.
    /// </summary>
    static Vector2[] Disc(Vector2 centre, float radius) => [centre, .. Arc(centre, radius, 0, 360, 28)];

    // Points on a circle from one angle to another in degrees (0 is right, 90 is down).
    static Vector2[] Arc(Vector2 centre, float radius, float from, float to, int steps) =>
        [.. Enumerable.Range(0, steps + 1).Select(i => centre + radius * Polygon.Direction(float.DegreesToRadians(from + (to - from) * i / steps)))];

    /// <summary>
    /// Takes the four edges, not a position and a size. The shape is convex, so fanning from the
    /// top left corner covers it with two triangles, and it needs neither a hub point nor a
    /// repeated one.
    /// </summary>
    static Vector2[] Box(float left, float top, float right, float bottom) =>
        [new(left, top), new(right, top), new(right, bottom), new(left, bottom)];

    /// <summary>
    /// Takes edges like the plain box and converts them to the position and size the rectangle
    /// wants. Keep the radius to at most half the shorter side, as the table does: the bars of
    /// "menu" are 0.14 high with radius 0.07, exactly half, which gives them fully round ends.
    /// </summary>
    static Vector2[] RoundBox(float left, float top, float right, float bottom, float radius) =>
        [.. Polygon.RoundedRect(new Engine.UI.Rect(left, top, right - left, bottom - top), radius)];

    // A triangle standing on its base, its corners rounded off by short cuts.
    static Vector2[] RoundTriangle()
    {
        // Top, bottom right, bottom left: neighbours in this list are neighbours on the outline,
        // which the index arithmetic in the loop relies on.
        Vector2[] corners = [new(0.5f, 0.08f), new(0.94f, 0.88f), new(0.06f, 0.88f)];
        // The fan's hub, a point well inside the triangle.
        var points = new List<Vector2> { new(0.5f, 0.6f) };
        // Runs one step past the last corner, so that the first corner is added again and the fan
        // closes along the left side.
        for (int i = 0; i <= corners.Length; i++)
        {
            // Adding 2 modulo 3 steps back by one without going negative: for corner 0 the one
            // before is 2 and the one after is 1.
            var (corner, before, after) = (corners[i % 3], corners[(i + 2) % 3], corners[(i + 1) % 3]);
            // Each corner gives way to two points, 8% along the sides that meet there, the side
            // walked in on first. The top corner (0.5, 0.08) becomes (0.465, 0.144) and (0.535,
            // 0.144), a flat cut 0.07 wide. Swapping the two would make the outline cross itself.
            points.Add(Vector2.Lerp(corner, before, 0.08f));
            points.Add(Vector2.Lerp(corner, after, 0.08f));
        }
        return [.. points];
    }

    /// <summary>
    /// The notches make the shape concave, so it has to be fanned from the centre; from a tip,
    /// triangles would spill over the notches. The inner radius sets how deep the notches go.
    /// </summary>
    static Vector2[] Star(Vector2 centre, float outer, float inner, int points = 5)
    {
        var outline = new List<Vector2> { centre };
        // Even steps are tips and odd ones notches, starting straight up at -90 degrees. Five
        // points give steps of 36 degrees, twelve give 15. The loop includes the last step, a full
        // turn on: its index is even, so it lands on the first tip and closes the outline.
        for (int i = 0; i <= points * 2; i++)
            outline.Add(centre + (i % 2 == 0 ? outer : inner) * Polygon.Direction(float.DegreesToRadians(-90 + 180f / points * i)));
        return [.. outline];
    }

    // Eight teeth around a round body, a fan around the centre.
    static Vector2[] Gear()
    {
        var centre = new Vector2(0.5f, 0.5f);
        var points = new List<Vector2> { centre };
        // Each tooth with the gap after it takes an eighth of a turn, 45 degrees. In the profile
        // below, the first number is a share of that: the tooth is 0.44 wide at its foot (about 20
        // degrees) and 0.24 at its top (about 11). The remaining points stay on the body's radius,
        // so the gap is bent like the rim instead of one straight cut.
        const int teeth = 8;
        // Each tooth narrows to its top and the rim between teeth follows the body's circle: a gear, not a nut.
        (float At, float Radius)[] tooth = [(0f, 0.35f), (0.1f, 0.5f), (0.34f, 0.5f), (0.44f, 0.35f), (0.63f, 0.35f), (0.81f, 0.35f)];
        // Tooth number plus share, divided by the count, is a fraction of the full turn: tooth 2
        // at 0.1 gives 2.1 / 8 = 0.2625, or 94.5 degrees. The shares must rise and stay below 1,
        // or the outline would run back over itself.
        for (int k = 0; k < teeth; k++)
            foreach (var (at, radius) in tooth)
                points.Add(centre + radius * Polygon.Direction((k + at) / teeth * MathF.Tau));
        // Closes the fan with the first rim point, which has index 1 because the centre holds
        // index 0. The profile stops at 0.81 of the last gap, so without this a slice would be
        // missing there.
        points.Add(points[1]);
        return [.. points];
    }
}
