namespace Engine.UI;

/// <summary>The canvases of the loaded scenes: layout, hit tests and button presses.</summary>
public sealed class UISystem(Runtime runtime)
{
    internal Runtime Runtime { get; } = runtime;
}
