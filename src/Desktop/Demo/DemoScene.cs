/*
 * Draws a small animated board with Raylib and answers taps on it. The constructor builds three
 * meshes once and places the figures; after that Update advances the clock and the hops, Draw
 * paints the 3D scene and then the flat overlay, and FingerDown turns a tap into a cell and starts
 * a hop. The figure list and the clock are the state these share. One camera serves drawing,
 * picking and CellToScreen, so taps land on what is seen.
 */
using System.Numerics;
using Desktop.Audio;
using Desktop.Input;
using Desktop.Rendering;
using Desktop.Text;
using Raylib_cs;

namespace Desktop.Demo;

/// <summary>
/// A still life of the toy world drawn until the game's scene renderer is wired: a board, a tray, a track with a car,
/// stickmen in every colour. Positions are in the game's frame and go through <see cref="GameFrame"/> like the real ones.
/// </summary>
public sealed class DemoScene : IInputSink
{
    /// <summary>
    /// Cells are one unit wide and centred on the origin, so the board spans x from -3 to 3 and y
    /// from -4 to 4.
    /// </summary>
    const int Columns = 6, Rows = 8;
    /// <summary>
    /// The thick outline marks figures that are free; the others and the car passengers get the
    /// thin one.
    /// </summary>
    const float ThinOutline = 0.022f, ThickOutline = 0.055f;

    readonly ScenePainter painter;
    readonly SdfText text;
    readonly RaylibAudio audio;
    readonly Mesh world;
    readonly Mesh figure;
    readonly Mesh wheels;
    readonly List<Figure> figures = [];
    readonly SceneLook look = new();
    Camera3D camera;
    float time;

    /// <summary>
    /// Color is an index into Palette.Figures. Hop is -1 while the figure stands still, otherwise
    /// the seconds since it was tapped.
    /// </summary>
    sealed class Figure(int column, int row, int color, bool free)
    {
        public int Column = column, Row = row, Color = color;
        public bool Free = free;
        public float Hop = -1;
    }

    public DemoScene(ScenePainter painter, SdfText text, RaylibAudio audio)
    {
        this.painter = painter;
        this.text = text;
        this.audio = audio;
        world = painter.Meshes.Add(BuildWorld());
        figure = painter.Meshes.Add(BuildFigure());
        wheels = painter.Meshes.Add(BuildWheels());
        (int Col, int Row)[] spots = [(0, 7), (2, 7), (5, 7), (1, 6), (3, 6), (4, 5), (0, 4), (2, 3), (5, 3), (1, 1), (3, 0), (4, 2)];
        // Colours are dealt in turn and repeat once the palette runs out. Only spots in the last
        // row are free, here the first three.
        for (int i = 0; i < spots.Length; i++)
            figures.Add(new Figure(spots[i].Col, spots[i].Row, i % Palette.Figures.Length, spots[i].Row == Rows - 1));
        // Position and target are given in the game's frame and converted, while Up is already in
        // Raylib's.
        camera = new Camera3D
        {
            Position = GameFrame.ToRaylib(new Vector3(0, -7.4f, -15.5f)),
            Target = GameFrame.ToRaylib(new Vector3(0, 1.5f, 0)),
            Up = Vector3.UnitY,
            FovY = 42,
            Projection = CameraProjection.Perspective,
        };
    }

    public void Update(float dt)
    {
        time += dt;
        // The first test keeps idle figures at -1, as only a running hop gains time. Past 0.45
        // seconds it goes back to -1; DrawFigure divides by the same 0.45, so the two must change
        // together.
        foreach (var f in figures)
            if (f.Hop >= 0 && (f.Hop += dt) > 0.45f) f.Hop = -1;
    }

    public void Draw()
    {
        int w = Raylib.GetScreenWidth();
        // The camera looks down onto the ground, so no sky shows: a plain clear is enough.
        Raylib.ClearBackground(Palette.SkyBottom);

        Raylib.BeginMode3D(camera);
        // Fog takes the colour the screen was cleared with, so distant ground fades into the
        // background without an edge.
        painter.Begin(camera, look with { FogColor = Palette.SkyBottom });
        // The world's vertices are already in Raylib's frame, hence the identity matrix; white
        // leaves their baked tints to show.
        painter.DrawLit(world, Matrix4x4.Identity, Palette.White);
        // Shadows go down after the world and before the figures, so that the figures are painted
        // over them.
        foreach (var f in figures) painter.DrawShadow(GameFrame.ToRaylib(CellTop(f.Column, f.Row) + new Vector3(0.06f, 0.04f, 0)), 0.7f);
        // Sways 0.12 either side of x = -1.2, once in about 4.8 seconds (2π / 1.3). The y of 7.1
        // is midway between the rails at 6.75 and 7.45.
        var carPosition = new Vector3(-1.2f + 0.12f * MathF.Sin(time * 1.3f), 7.1f, 0);
        painter.DrawShadow(GameFrame.ToRaylib(carPosition), 2.2f, 0.8f);
        foreach (var f in figures) DrawFigure(f);
        DrawCar(carPosition, Palette.Figures[4]);
        DrawCar(carPosition + new Vector3(3.0f, 0, 0), Palette.Figures[0]);
        Raylib.EndMode3D();

        // Must follow EndMode3D, because the overlay is laid out in window pixels.
        DrawHud(w);
    }

    /// <summary>The window position of a board cell's top centre, or null off the board.</summary>
    public Vector2? CellToScreen(int column, int row) =>
        column is >= 0 and < Columns && row is >= 0 and < Rows
            ? Raylib.GetWorldToScreen(GameFrame.ToRaylib(CellTop(column, row)), camera)
            : null;

    /// <summary>
    /// A tap acts as soon as the finger goes down, so moves and lifts need no answer.
    /// </summary>
    public void PointerMoved(Vector2 position) { }
    public void FingerUp(Vector2 position) { }

    public void FingerDown(Vector2 position)
    {
        var ray = Raylib.GetScreenToWorldRay(position, camera);
        // A ray almost parallel to the board never meets it at a usable distance, and the division
        // below would blow up.
        if (MathF.Abs(ray.Direction.Z) < 1e-5f) return;
        var hit = ray.Position + ray.Direction * (-ray.Position.Z / ray.Direction.Z);
        // The hit's x and y are used as game coordinates directly, so this relies on the frame
        // conversion leaving those two axes alone. For x = 0.4, floor(0.4 + 3) gives column 3.
        // Floor matters left of the board: x = -3.2 gives -1, where a plain cast would give 0.
        int column = (int)MathF.Floor(hit.X + Columns / 2f), row = (int)MathF.Floor(hit.Y + Rows / 2f);
        var figure = figures.Find(f => f.Column == column && f.Row == row);
        // Cells off the board need no range check: no figure stands there, so they end here like
        // empty cells.
        if (figure == null) { audio.Play("UIClick"); return; }
        // Tapping again in mid-hop starts the hop over from the ground.
        figure.Hop = 0;
        audio.Play(figure.Free ? "Tap" : "Car", 1f, 1f + 0.05f * figure.Color);
    }

    public void KeyPressed(string key)
    {
        if (key == "Escape") audio.Play("UIClick");
    }

    /// <summary>
    /// Centre of a cell on the board's surface, z = 0: cell (0, 0) is at (-2.5, -3.5) and cell (5,
    /// 7) at (2.5, 3.5).
    /// </summary>
    static Vector3 CellTop(int column, int row) => new(column - (Columns - 1) / 2f, row - (Rows - 1) / 2f, 0);

    void DrawFigure(Figure f)
    {
        // Half a sine wave: 0 at the start, 0.5 at 0.225 seconds and 0 again at 0.45.
        var hop = f.Hop < 0 ? 0 : MathF.Sin(f.Hop / 0.45f * MathF.PI) * 0.5f;
        // Stretches the height by up to 3 percent. Column and row shift the phase, so neighbours
        // do not breathe in step.
        var breathe = 1 + 0.03f * MathF.Sin(time * 3 + f.Column + f.Row * 2);
        // Game frame: height above the board is −z; the face looks along −y, towards the camera.
        var place = Matrix4x4.CreateScale(1, 1, breathe) * Matrix4x4.CreateRotationZ(0.3f * MathF.Sin(f.Row * 3 + f.Column))
                    * Matrix4x4.CreateTranslation(CellTop(f.Column, f.Row) + new Vector3(0, 0, -hop));
        painter.DrawOutlined(figure, GameFrame.ToRaylibMatrix(place), Palette.Figures[f.Color], f.Free ? ThickOutline : ThinOutline);
    }

    void DrawCar(Vector3 position, Color color)
    {
        // Matrices apply from left to right, so parts are scaled, set in place within the car and
        // only then moved with it by this last factor.
        var place = Matrix4x4.CreateTranslation(position);
        var body = Matrix4x4.CreateScale(2.3f, 1.05f, 0.5f) * Matrix4x4.CreateTranslation(0, 0, -0.42f) * place;
        var cabin = Matrix4x4.CreateScale(1.0f, 0.9f, 0.42f) * Matrix4x4.CreateTranslation(0.55f, 0, -0.8f) * place;
        painter.DrawOutline(painter.Meshes.RoundedCube, GameFrame.ToRaylibMatrix(body), 0.04f);
        painter.DrawLit(painter.Meshes.RoundedCube, GameFrame.ToRaylibMatrix(body), color);
        painter.DrawOutlined(painter.Meshes.RoundedCube, GameFrame.ToRaylibMatrix(cabin), new Color(210, 236, 255, 255), 0.04f);
        painter.DrawLit(wheels, GameFrame.ToRaylibMatrix(place), new Color(60, 56, 76, 255));
        // Two passengers in the open back seats.
        for (int i = 0; i < 2; i++)
        {
            // Seats fall at x = -0.75 and -0.2, behind the cabin at 0.55.
            var seat = Matrix4x4.CreateScale(0.8f) * Matrix4x4.CreateTranslation(-0.75f + i * 0.55f, 0, -0.5f) * place;
            painter.DrawOutlined(figure, GameFrame.ToRaylibMatrix(seat), color, ThinOutline);
        }
    }

    void DrawHud(int width)
    {
        text.DrawCentred("Level 1", new Vector2(width / 2f, 56), 56, Palette.White);
        var coin = new Vector2(width - 100, 58);
        // Circles are painted back to front: shadow, rim, face, highlight. The face is 3 pixels
        // smaller in radius than the rim, which leaves the rim showing.
        Raylib.DrawCircleV(coin + new Vector2(0, 4), 19, new Color(30, 24, 50, 110));
        Raylib.DrawCircleV(coin, 19, new Color(150, 96, 20, 255));
        Raylib.DrawCircleV(coin, 16, new Color(255, 200, 40, 255));
        Raylib.DrawCircleV(coin - new Vector2(4, 4), 6, new Color(255, 236, 150, 255));
        text.Draw("120", coin + new Vector2(28, -18), 36, new Color(255, 226, 90, 255));
        text.DrawCentred("Tap a stickman!", new Vector2(width / 2f, Raylib.GetScreenHeight() - 36), 30, Palette.White);
    }

    // Everything that never moves, in Raylib's frame, as one mesh: ground, board base and cells, tray places, rails.
    static MeshData BuildWorld()
    {
        var mesh = new MeshData();
        // Tints are baked into the vertices so that boxes of different colours can share one mesh.
        // Only the centre is converted; the size is taken as it is.
        void Box(Vector3 gameCentre, Vector3 size, float radius, int bevel, Color tint) =>
            mesh.Append(MeshBuilder.RoundedBox(size, radius, bevel).Tint(tint), Matrix4x4.CreateTranslation(GameFrame.ToRaylib(gameCentre)));

        for (int row = 0; row < Rows; row++)
            for (int column = 0; column < Columns; column++)
                Box(CellTop(column, row) + new Vector3(0, 0, 0.14f), new(0.92f, 0.92f, 0.28f), 0.12f, 1,
                    (row + column) % 2 == 0 ? Palette.CellLight : Palette.CellDark);
        // Five places 1.05 apart, from x = -2.1 to 2.1; the last one is grey.
        for (int place = 0; place < 5; place++)
            Box(new(place * 1.05f - 2.1f, 5.1f, 0.02f), new(0.86f, 0.86f, 0.16f), 0.08f, 1,
                place < 4 ? new Color(255, 236, 200, 255) : new Color(190, 186, 200, 255));
        foreach (var y in new[] { 6.75f, 7.45f })
            Box(new(0, y, 0.02f), new(14, 0.12f, 0.08f), 0.04f, 1, new Color(150, 140, 160, 255));
        for (int tie = -7; tie <= 7; tie++)
            Box(new(tie, 7.1f, 0.06f), new(0.2f, 1.05f, 0.06f), 0.03f, 1, new Color(190, 150, 110, 255));
        // Nearest first, so the depth test spares the pixels hidden below.
        Box(new(0, 0, 0.32f), new(Columns + 0.5f, Rows + 0.5f, 0.4f), 0.2f, 2, Palette.BoardRim);
        // This offset is written straight in Raylib's frame, unlike the boxes above.
        mesh.Append(MeshBuilder.Plane(60, 60).Tint(Palette.Ground), Matrix4x4.CreateTranslation(0, 3, -0.5f));
        return mesh;
    }

    // Body, head and a big face in one mesh (two draws a figure). Vertex colours shade the parts under the base colour.
    static MeshData BuildFigure()
    {
        var mesh = new MeshData();
        void Part(MeshData part, Color tint, Matrix4x4 gameTransform) =>
            mesh.Append(part.Tint(tint), GameFrame.ToRaylibFrame(gameTransform));
        // The eyes and mouth are offsets from this point, so moving the head carries the face
        // along.
        var headCentre = new Vector3(0, 0, -0.86f);
        Part(MeshBuilder.Capsule(0.5f, 2f), new Color(225, 225, 225, 255), Matrix4x4.CreateScale(0.36f, 0.36f, 0.3f));
        Part(MeshBuilder.Sphere(0.5f), Palette.White, Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(headCentre));
        foreach (var side in new[] { -1f, 1f })
            Part(MeshBuilder.Sphere(0.5f, 5, 8), Palette.Ink,
                Matrix4x4.CreateScale(0.1f, 0.06f, 0.15f) * Matrix4x4.CreateTranslation(headCentre + new Vector3(side * 0.095f, -0.2f, -0.07f)));
        // Scaling comes before the quarter turn, so the three factors apply to the ring's own
        // axes. The positive z offset puts the mouth below the head's centre.
        Part(MeshBuilder.Torus(0.4f, 0.1f, 4, 10), Palette.Ink,
            Matrix4x4.CreateScale(0.13f, 0.13f, 0.08f) * Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(headCentre + new Vector3(0, -0.215f, 0.06f)));
        return mesh;
    }

    static MeshData BuildWheels()
    {
        var mesh = new MeshData();
        // Each wheel is turned about its own centre first and then moved. The white tint lets
        // DrawCar choose the colour.
        foreach (var x in new[] { -0.75f, 0.75f })
            foreach (var y in new[] { -0.55f, 0.45f })
                mesh.Append(MeshBuilder.Cylinder(0.22f, 0.12f, 10).Tint(Palette.White),
                    Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateTranslation(GameFrame.ToRaylib(new Vector3(x, y, -0.22f))));
        return mesh;
    }
}
