using System.Numerics;
using Engine.Rendering;

namespace Desktop.Rendering;

/// <summary>What a mesh renderer looked like in the last frame: batching waits until it stays the same for a while.</summary>
sealed class RendererState(MeshRenderer renderer)
{
    public MeshRenderer Renderer { get; } = renderer;
    public Matrix4x4 World;
    public Raylib_cs.Color Color;
    public float OutlineWidth;
    public object? Shape;
    public int StillFrames;
    public int LastSeen;
    /// <summary>The batch that draws it, or null while it is drawn on its own.</summary>
    public StaticBatch? Batch;

    /// <summary>Records this frame's look; returns true when nothing changed since the last frame.</summary>
    public bool Observe(Matrix4x4 world, Raylib_cs.Color color, float outlineWidth, object shape)
    {
        bool same = world == World && color.R == Color.R && color.G == Color.G && color.B == Color.B && color.A == Color.A
                    && outlineWidth == OutlineWidth && ReferenceEquals(shape, Shape);
        (World, Color, OutlineWidth, Shape) = (world, color, outlineWidth, shape);
        StillFrames = same ? StillFrames + 1 : 0;
        return same;
    }
}
