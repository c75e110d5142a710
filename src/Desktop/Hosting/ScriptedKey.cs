using Desktop.Input;

namespace Desktop.Hosting;

/// <summary>One key press of a tap script, at <see cref="Frame"/>.</summary>
public readonly record struct ScriptedKey(int Frame, KeyChord Key);
