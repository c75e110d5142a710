using System.Numerics;

namespace Desktop.Rendering;

/// <summary>Renderers that stood still, baked (transform and colour) into one mesh drawn in a single call.</summary>
sealed class StaticBatch
{
    public readonly List<RendererState> Members = [];
    public Raylib_cs.Mesh? Mesh;
    public int VertexCount;
    /// <summary>Around the baked geometry, in the game's frame.</summary>
    public BoundingSphere Bounds = new(Vector3.Zero, 0);
    public bool Dirty = true;

    /// <summary>The members' geometry in Raylib's frame with their colours multiplied in, less the faces <paramref name="hidden"/> finds unseen.</summary>
    public MeshData Bake(ShapeData shapes, HiddenFaces hidden)
    {
        var data = new MeshData();
        var unseen = new List<bool>();
        // Small pieces before big ones (cells before the ground), so the depth test hides the most pixels early.
        foreach (var member in Members.OrderBy(m => MathF.Abs(m.World.GetDeterminant())))
        {
            int start = data.VertexCount;
            var shape = shapes.For(member.Renderer);
            var frame = GameFrame.ToRaylibFrame(member.World);
            data.Append(shape, frame);
            unseen.AddRange(hidden.Of(shape, frame));
            var tint = member.Color;
            for (int i = start; i < data.VertexCount; i++)
            {
                var c = data.Colors[i];
                data.Colors[i] = new Raylib_cs.Color(c.R * tint.R / 255, c.G * tint.G / 255, c.B * tint.B / 255, c.A * tint.A / 255);
            }
        }
        data.KeepTriangles(t => !unseen[t]);
        // The camera always looks down on the board: faces turned to the floor never show.
        data.DropFacesToward(-Vector3.UnitZ, 0.9f);
        VertexCount = data.VertexCount;
        Bounds = BoundingSphere.Around(data);
        return data;
    }
}
