using Engine.Rendering;

namespace Game.Templates;

/// <summary>The small shape that tells a colour apart without seeing it: a primitive, its turn (degrees) and its size.</summary>
public readonly record struct MarkShape(MeshKind Kind, Vector3 Euler, Vector3 Scale);
