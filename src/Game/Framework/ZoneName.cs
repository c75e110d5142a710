namespace Game.Framework;

/// <summary>The parts of a theme that take their own material.</summary>
public enum ZoneName
{
    WallDark = 0,
    WallLight = 1,
    Ground = 2,
    GroundTop = 3,
    GroundWall = 4,
    GroundMiddle = 5,
}
