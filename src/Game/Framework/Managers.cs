namespace Game.Framework;

/// <summary>A plain list of manager assets, kept for the authoring side; the game never reads it.</summary>
public sealed class Managers
{
    public object[] managers = [];

    public object[] GetManagers() => managers;
}
