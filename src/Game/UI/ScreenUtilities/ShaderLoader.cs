namespace Game.UI.ScreenUtilities;

/// <summary>Kept for the scenes that carry it: the window compiles its shaders itself when it opens.</summary>
public sealed class ShaderLoader : Component;
