namespace Game.Rules;

public enum PlayStatus
{
    Playing,
    /// <summary>The last car has left.</summary>
    Won,
    /// <summary>The tray is full and nothing will free a place: only undo or an extra place goes on.</summary>
    Lost,
}
