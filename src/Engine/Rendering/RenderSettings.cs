namespace Engine.Rendering;

/// <summary>Scene-wide look: fog colour and the like.</summary>
public sealed class RenderSettings
{
}
