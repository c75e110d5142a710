namespace Engine.Rendering;

/// <summary>
/// The primitive shapes the host builds once and draws for any renderer, each fitting the unit box centred on its object.
/// Round shapes run along their local y axis (capsule 0.5 wide, cone tip at +y, torus around y); planes lie in x-y facing −z.
/// </summary>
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
