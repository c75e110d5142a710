namespace Game.Levels.Design;

/// <summary>What the level generator's search sets for each candidate sub-level.</summary>
/// <param name="Colours">Stickman colours.</param>
/// <param name="Tray">Tray places open from the start.</param>
/// <param name="Rewarded">Locked tray places.</param>
/// <param name="Hardness">0 (the board plays itself) to 1000: how far the stickmen are stirred out of their cars' order.</param>
/// <param name="Mystery">Of the stickmen below the first row, the share in thousandths that hide their colour (with the mechanic).</param>
readonly record struct DesignKnobs(int Colours, int Tray, int Rewarded, int Hardness, int Mystery);
