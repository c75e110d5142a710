namespace Game.UI;

/// <summary>The banner of a hint that found no win left from the board as it stands.</summary>
public sealed class NoWinPanel() : BannerPanel(PanelType.NoWin);
