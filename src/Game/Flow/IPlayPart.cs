namespace Game.Flow;

/// <summary>A part of the interface that acts on the board or on this attempt at the level; the scene hands both in once it has built them.</summary>
public interface IPlayPart
{
    void Connect(BoardController board, LevelRun? run);
}
