/*
 * Assembles a playable board from engine objects and returns it as a session. Start creates the
 * runtime, then camera, light, fog, board, track and interface, and finally subscribes a tap
 * handler. BuildBoard returns a dictionary from cell to stickman, which the handler looks up after
 * CellAt has turned the screen point into a cell. No per-frame code is needed here, since hops and
 * pulsing outlines run as tweens. Height above the board is negative z throughout.
 */
using System.Numerics;
using Desktop.Hosting;
using Engine;
using Engine.Audio;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tweening;
using Color = Engine.Rendering.Color;

namespace Desktop.Demo;

/// <summary>
/// A busy board built from Engine objects until the game's entry point is wired: 9 × 12 cells, about a hundred
/// stickmen, a tray, five cars on the track, a top bar and the power-up buttons. It goes through exactly the scene and
/// UI path the game will use. Tapping a stickman hops it; the exit row's outlines pulse.
/// </summary>
public static class DemoWorld
{
    const int Columns = 9, Rows = 12;
    /// <summary>
    /// These are also the two ends between which the exit row's outlines pulse.
    /// </summary>
    const float ThinOutline = 0.025f, ThickOutline = 0.07f;

    static readonly Color[] Colors =
    [
        Color.FromHex("EE4046"), Color.FromHex("FF9428"), Color.FromHex("FFD62E"), Color.FromHex("FF70B6"),
        Color.FromHex("348EF5"), Color.FromHex("9658E6"), Color.FromHex("46C860"),
    ];

    public static GameSession Start(RuntimeOptions services, HostOptions options)
    {
        var runtime = new Runtime(services);
        var camera = BuildCamera();
        runtime.Render.AmbientColor = new Color(0.5f, 0.53f, 0.62f);
        runtime.Render.LightColor = new Color(0.62f, 0.6f, 0.55f);
        runtime.Render.LightDirection = new Vector3(0.35f, 0.55f, 1f);
        runtime.Render.FogEnabled = true;
        // Matching the background hides the ground's far edge. The camera is about 22 units from
        // the board's centre and under 30 from the cars, so the fog, starting at 30, leaves the
        // play area clear.
        runtime.Render.FogColor = camera.BackgroundColor;
        runtime.Render.FogStart = 30;
        runtime.Render.FogEnd = 70;

        // One material per colour, shared by the stickmen and the cars, so changing one recolours
        // all its users.
        var materials = Colors.Select((c, i) => new Material($"Stickman{i}", c)).ToArray();
        var figures = BuildBoard(materials);
        BuildTrack(materials);
        var sound = new SceneObject("Sounds").AddComponent<AudioPlayer>();
        // Names and lengths agree with the clips that SoundBank builds.
        var tap = new AudioClip("Tap", 0.14f);
        var click = new AudioClip("UIClick", 0.06f);
        DemoInterface.Build(() => sound.PlayOneShot(click));

        runtime.Input.FingerDown += screen =>
        {
            // The interface is asked first, so pressing a button does not also hop a stickman
            // behind it.
            if (runtime.Input.IsPointerOverUI(screen) || CellAt(camera, screen) is not { } cell) return;
            // Cells left empty by BuildBoard have no entry.
            if (!figures.TryGetValue(cell, out var figure)) return;
            // A hop still running is finished first, so the next line starts from the resting
            // position. Otherwise quick taps would take a mid-air height as the new base and the
            // figure would climb.
            figure.KillTweens(complete: true);
            // Two yoyo loops are one way up and one way back: 0.6 units high, 0.28 seconds in all.
            figure.LocalMoveTo(figure.LocalPosition + new Vector3(0, 0, -0.6f), 0.14f).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo);
            sound.PlayOneShot(tap);
        };
        // The session gets a way to find a cell on screen; it yields null off the board, for
        // instance for column 9.
        return new GameSession(runtime)
        {
            BoardToScreen = (column, row) => column is >= 0 and < Columns && row is >= 0 and < Rows
                ? ToVector2(camera.WorldToScreenPoint(CellTop(column, row)))
                : null,
        };
    }

    /// <summary>
    /// Centres the board on the origin: cell (0, 0) is at (-4, -5.5) and cell (8, 11) at (4, 5.5),
    /// on the surface z = 0.
    /// </summary>
    static Vector3 CellTop(int column, int row) => new(column - (Columns - 1) / 2f, row - (Rows - 1) / 2f, 0);

    static Vector2 ToVector2(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// Follows the ray to the plane z = 0 and reads the cell there; null when the ray runs along
    /// the plane or misses the board. Dividing by 2f keeps the half: x = -4.2 gives floor(0.3) = 0.
    /// Floor turns x = -4.7 into -1, which is rejected, where a cast would give column 0.
    /// </summary>
    static (int, int)? CellAt(Camera camera, Vector2 screen)
    {
        var ray = camera.ScreenPointToRay(screen);
        if (MathF.Abs(ray.Direction.Z) < 1e-5f) return null;
        var hit = ray.GetPoint(-ray.Origin.Z / ray.Direction.Z);
        int column = (int)MathF.Floor(hit.X + Columns / 2f), row = (int)MathF.Floor(hit.Y + Rows / 2f);
        return column is >= 0 and < Columns && row is >= 0 and < Rows ? (column, row) : null;
    }

    // In front of the board (−y) and above it (−z), looking at a point a little above its centre.
    static Camera BuildCamera()
    {
        var obj = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        var position = new Vector3(0, -10.5f, -19.5f);
        var forward = Vector3.Normalize(new Vector3(0, 2.6f, 0) - position);
        // Takes the part along forward out of the y axis, leaving an up vector at right angles to
        // the view. Looking straight along y would leave nothing to normalise.
        var up = Vector3.Normalize(Vector3.UnitY - forward * Vector3.Dot(Vector3.UnitY, forward));
        var right = Vector3.Cross(up, forward);
        // The axes are rows because System.Numerics multiplies row vectors: local x becomes right,
        // y up and z forward. Crossing up with forward, in that order, keeps this a pure rotation,
        // which the quaternion conversion requires.
        var basis = new Matrix4x4(right.X, right.Y, right.Z, 0, up.X, up.Y, up.Z, 0, forward.X, forward.Y, forward.Z, 0, 0, 0, 0, 1);
        obj.Position = position;
        obj.Rotation = Quaternion.CreateFromRotationMatrix(basis);
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = 46;
        camera.NearClip = 1;
        camera.FarClip = 120;
        camera.BackgroundColor = Color.FromHex("CDE9FF");
        return camera;
    }

    /// <summary>
    /// Position and scale are relative to the parent. The renderer is returned so that callers can
    /// set outline, colour or rotation afterwards.
    /// </summary>
    static MeshRenderer Part(SceneObject parent, string name, MeshKind kind, Vector3 position, Vector3 scale, Material material, bool shadow = false)
    {
        var obj = new SceneObject(name, parent) { LocalPosition = position, LocalScale = scale };
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Kind = kind;
        renderer.Material = material;
        renderer.CastShadows = shadow;
        return renderer;
    }

    static Dictionary<(int, int), SceneObject> BuildBoard(Material[] colors)
    {
        var board = new SceneObject("Board");
        var light = new Material("CellLight", Color.FromHex("FAF6EE"));
        var dark = new Material("CellDark", Color.FromHex("E8E2D8"));
        // Positive z lies below the surface, so the ground is under the base and the cells sit
        // partly inside it.
        Part(board, "Ground", MeshKind.Plane, new(0, 4, 0.7f), new(90, 90, 1), new Material("Ground", Color.FromHex("A8E2A0")));
        Part(board, "Base", MeshKind.RoundedCube, new(0, 0, 0.3f), new(Columns + 0.6f, Rows + 0.6f, 0.5f), new Material("Rim", Color.FromHex("78A0DC")));
        var figures = new Dictionary<(int, int), SceneObject>();
        // A fixed seed gives the same board each run. Adding or removing a draw in the loop
        // changes the cells after it.
        var random = new Random(7);
        var ink = new Material("Ink", Color.FromHex("26223A"));
        for (int row = 0; row < Rows; row++)
            for (int column = 0; column < Columns; column++)
            {
                var top = CellTop(column, row);
                Part(board, $"Cell {column},{row}", MeshKind.RoundedCube, top + new Vector3(0, 0, 0.12f), new(0.92f, 0.92f, 0.24f), (row + column) % 2 == 0 ? light : dark);
                // One cell in twelve on average stays empty, about 99 of 108 being filled. The
                // tile is already built, so the gap shows a bare cell.
                if (random.Next(12) == 0) continue;
                figures[(column, row)] = BuildStickman(board, top, colors[random.Next(colors.Length)], ink, row == Rows - 1);
            }
        // Stands left of the board at x = -5.4. Its count floats 0.1 above the box, whose top is
        // 0.35 above its centre.
        var generator = new SceneObject("Generator", board) { LocalPosition = CellTop(0, 0) + new Vector3(-1.4f, 0, -0.35f) };
        Part(generator, "Box", MeshKind.RoundedCube, Vector3.Zero, new(0.9f, 0.9f, 0.7f), new Material("Generator", Color.FromHex("5D6BD8")), shadow: true);
        var count = new SceneObject("Count", generator) { LocalPosition = new(0, 0, -0.45f) }.AddComponent<TextMesh>();
        count.Text = "3";
        count.CharacterSize = 0.6f;
        return figures;
    }

    // Capsule body with the outline, round head, two eyes; standing on the cell, face towards the camera (−y).
    static SceneObject BuildStickman(SceneObject parent, Vector3 position, Material body, Material ink, bool canLeave)
    {
        // The turn is at most 0.3 radians either way and comes from the position, so it looks
        // random but stays the same between runs.
        var figure = new SceneObject("Stickman", parent)
        {
            LocalPosition = position,
            LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Sin(position.X * 7 + position.Y * 3) * 0.3f),
        };
        var renderer = Part(figure, "Body", MeshKind.Capsule, new(0, 0, -0.4f), new(1.15f, 1.15f, 0.8f), body, shadow: true);
        var head = Part(figure, "Head", MeshKind.Sphere, new(0, 0, -0.98f), new(0.46f), body);
        // Set on the renderer and not on the material, which other stickmen share.
        head.SetColor("_Color", Color.Lerp(body.Color, Color.White, 0.25f));
        foreach (var side in new[] { -1f, 1f })
            Part(figure, "Eye", MeshKind.Cube, new(side * 0.085f, -0.2f, -1.03f), new(0.07f, 0.03f, 0.11f), ink);
        // Has to come before the tween, which reads its starting width from the renderer: thick to
        // thin in 0.6 seconds and back, without end.
        renderer.SetFloat("_OutlineWidth", canLeave ? ThickOutline : ThinOutline);
        if (canLeave)
            Tween.To(() => renderer.GetFloat("_OutlineWidth"), w => renderer.SetFloat("_OutlineWidth", w), ThinOutline, 0.6f)
                .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(figure);
        return figure;
    }

    /// <summary>
    /// Cars and passengers are not entered in the cell dictionary, so tapping them does nothing.
    /// </summary>
    static void BuildTrack(Material[] colors)
    {
        var track = new SceneObject("Track");
        var rail = new Material("Rail", Color.FromHex("968CA0"));
        var place = new Material("TrayPlace", Color.FromHex("FFECC8"));
        for (int i = 0; i < 5; i++)
            Part(track, "Tray place", MeshKind.RoundedCube, new(i * 1.15f - 2.3f, 7.1f, 0.05f), new(0.95f, 0.95f, 0.2f), place);
        foreach (var y in new[] { 8.55f, 9.55f })
            Part(track, "Rail", MeshKind.Cube, new(0, y, 0.05f), new(30, 0.14f, 0.1f), rail);
        var seat = new Material("Seat", Color.FromHex("3C3850"));
        var wheel = new Material("Wheel", Color.FromHex("3C384C"));
        var ink = new Material("Ink", Color.FromHex("26223A"));
        for (int i = 0; i < 5; i++)
        {
            // Cars stand 3.2 apart from x = -6.4 to 6.4, midway between the rails at 8.55 and
            // 9.55.
            var car = new SceneObject("Car", track) { LocalPosition = new(-6.4f + i * 3.2f, 9.05f, 0) };
            // Steps of three through seven colours give 0, 3, 6, 2 and 5, so no two cars match.
            var color = colors[(i * 3) % colors.Length];
            var body = Part(car, "Body", MeshKind.RoundedCube, new(0, 0, -0.42f), new(2.6f, 1.2f, 0.55f), color, shadow: true);
            body.SetFloat("_OutlineWidth", 0.04f);
            for (int s = 0; s < 3; s++)
            {
                Part(car, "Seat", MeshKind.RoundedCube, new(-0.75f + s * 0.75f, 0.05f, -0.72f), new(0.55f, 0.6f, 0.12f), seat);
                // The cars carry 0, 1, 2, 3 and 0 passengers, filled from the first seat and in
                // the car's colour.
                if (s < i % 4) BuildStickman(car, new(-0.75f + s * 0.75f, 0.05f, -0.6f), color, ink, false).LocalScale = new(0.75f);
            }
            // The quarter turn about x points the wheel's thin z axis across the car. It is set
            // afterwards because Part takes no rotation.
            foreach (var x in new[] { -0.8f, 0.8f })
                foreach (var y in new[] { -0.6f, 0.6f })
                    Part(car, "Wheel", MeshKind.Cylinder, new(x, y, -0.22f), new(0.44f, 0.44f, 0.16f), wheel).SceneObject.LocalRotation =
                        Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        }
    }
}
