using System.Numerics;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>What the still part of the scene was drawn from: while none of it changes, the last picture stays right.</summary>
public readonly record struct StillView(Matrix4x4 View, Matrix4x4 Projection, Color Background, SceneLook Look);
