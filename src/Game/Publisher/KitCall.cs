namespace Game.Publisher;

/// <summary>One call the game made to the publisher's kit, as recorded: the operation, its number argument and its parameter map, where given.</summary>
public readonly record struct KitCall(string Operation, int? Number = null, IReadOnlyDictionary<string, string>? Parameters = null, string? Placement = null);
