namespace Game;

/// <summary>The game cannot start as asked: a broken level or settings file, or a bad option. The message says what and where, for the player to read.</summary>
public sealed class GameStartException(string message, Exception? inner = null) : Exception(message, inner);
