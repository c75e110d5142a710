/// <summary>The extra-place button: the looks of a power-up, always open and free, and no action of its own.</summary>
public sealed class PlusButton : PowerButtonBase;
