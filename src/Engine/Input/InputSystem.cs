namespace Engine.Input;

/// <summary>Pointer, finger and key input, fed by the host before each frame.</summary>
public sealed class InputSystem(Runtime runtime)
{
    internal Runtime Runtime { get; } = runtime;

    internal void BeginFrame() { }
    internal void EndFrame() { }
}
