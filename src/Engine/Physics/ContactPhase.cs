namespace Engine.Physics;

/// <summary>Where a contact between two colliders stands in a physics step.</summary>
internal enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}
