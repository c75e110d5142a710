namespace Desktop.Hosting;

/// <summary>A command-line or tap-script problem, worded for the person who typed it.</summary>
public sealed class OptionsError(string message) : Exception(message);
