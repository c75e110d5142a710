namespace Game.UI.ScreenUtilities;

/// <summary>The player's scene singleton; it holds nothing yet.</summary>
public sealed class Player : MonoSingleton<Player>;
