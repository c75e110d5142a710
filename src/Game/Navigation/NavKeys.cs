namespace Game.Navigation;

/// <summary>The keys of the keyboard highlight: arrows and WASD move it, Tab steps through, Enter and Space press.</summary>
public static class NavKeys
{
    static readonly (Key Key, NavCommand Command)[] Table =
    [
        (Key.Up, NavCommand.Up), (Key.W, NavCommand.Up),
        (Key.Down, NavCommand.Down), (Key.S, NavCommand.Down),
        (Key.Left, NavCommand.Left), (Key.A, NavCommand.Left),
        (Key.Right, NavCommand.Right), (Key.D, NavCommand.Right),
        (Key.Tab, NavCommand.Next), (Key.BackTab, NavCommand.Previous),
        (Key.Enter, NavCommand.Press), (Key.Space, NavCommand.Press),
        (Key.R, NavCommand.Restart),
        (Key.One, NavCommand.PowerUp1), (Key.Two, NavCommand.PowerUp2), (Key.Three, NavCommand.PowerUp3),
        (Key.Four, NavCommand.PowerUp4),
    ];

    /// <summary>
    /// The first command this frame's keys give, or None. With the development keys on, W and S keep their own
    /// meaning (the win panel, a coin burst) and only the arrows move up and down.
    /// </summary>
    public static NavCommand Read(InputSystem input, bool debugKeys)
    {
        if (!input.AnyKeyDown) return NavCommand.None;
        foreach (var (key, command) in Table)
            if (input.GetKeyDown(key) && !(debugKeys && key is Key.W or Key.S)) return command;
        return NavCommand.None;
    }

    /// <summary>The screen direction (y down) of an arrow command, or zero.</summary>
    public static Vector2 Direction(NavCommand command) => command switch
    {
        NavCommand.Up => new Vector2(0, -1),
        NavCommand.Down => new Vector2(0, 1),
        NavCommand.Left => new Vector2(-1, 0),
        NavCommand.Right => new Vector2(1, 0),
        _ => Vector2.Zero,
    };
}
