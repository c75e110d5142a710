namespace Game.Tutorials;

/// <summary>A settings asset kept for the tutorials; it holds nothing yet.</summary>
public sealed class TutorialManager;
