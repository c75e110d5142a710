using Engine.UI;

namespace Engine;

/// <summary>The size of the window (or of the simulated screen) in pixels, and the part of it that is safe to draw on.</summary>
public sealed class Screen(int width, int height)
{
    Rect? safeArea;

    public int Width { get; private set; } = width;
    public int Height { get; private set; } = height;
    public float Aspect => Height == 0 ? 1f : (float)Width / Height;

    /// <summary>
    /// The part of the screen no notch or rounded corner covers, in pixels from the bottom-left corner (y up), as a
    /// phone reports it; the whole screen unless set.
    /// </summary>
    public Rect SafeArea => safeArea ?? new Rect(0, 0, Width, Height);

    /// <summary>Sets the safe area (a phone's, or one simulated on the desktop); null makes it the whole screen again.</summary>
    public void SetSafeArea(Rect? area) => safeArea = area;

    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
