namespace Engine.Resources;

/// <summary>A file past the size or line length <see cref="InputLimits"/> allows; an I/O problem, so readers report it as the file being unreadable.</summary>
public sealed class InputTooLargeException(string message) : IOException(message);
