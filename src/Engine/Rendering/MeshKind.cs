namespace Engine.Rendering;

/// <summary>The primitive shapes the host builds once and draws for any renderer, each fitting a unit box.</summary>
public enum MeshKind
{
    Cube,
    RoundedCube,
    Sphere,
    Capsule,
    Cylinder,
    Cone,
    Plane,
    Quad,
    Torus,
}
