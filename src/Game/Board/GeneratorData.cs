namespace Game.Board;

/// <summary>One entry of a generator's queue.</summary>
[Serializable]
public sealed class GeneratorData
{
    /// <summary>Authored only; the game never reads it.</summary>
    public int spawnNumber;
    /// <summary>The colour is drawn from the level template's <c>levelColors</c> at release time.</summary>
    public bool isRandom;
    /// <summary>The colour used when <see cref="isRandom"/> is false.</summary>
    public StickmanColor stickmanColor;
}
