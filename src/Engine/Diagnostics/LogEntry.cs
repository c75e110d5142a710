namespace Engine.Diagnostics;

/// <summary>One logged line; <see cref="Context"/> is the object it is about, where the caller named one.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, object? Context = null);
