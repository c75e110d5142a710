namespace Engine.Resources;

/// <summary>Content that cannot be used as it stands; the message names the file, the field and the problem.</summary>
public sealed class ContentException(string message, Exception? inner = null) : Exception(message, inner);
