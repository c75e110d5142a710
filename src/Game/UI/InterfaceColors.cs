/*
 * Holds fixed colours as read-only vectors; InterfaceParts reads White and Shadow directly and
 * takes its other colours as arguments. Shadow, Backdrop and Dim have an alpha below 1, while the
 * rest are opaque.
 */
namespace Game.UI;

/// <summary>The interface's palette: saturated toy colours on soft whites, RGBA 0..1.</summary>
public static class InterfaceColors
{
    /// <summary>
    /// InterfaceParts.Text falls back to this when given no colour, and RoundButton tints its icon
    /// with it, so a change here reaches both.
    /// </summary>
    public static readonly Vector4 White = new(1f, 1f, 1f, 1f);
    public static readonly Vector4 Ink = new(0.16f, 0.18f, 0.32f, 1f);
    public static readonly Vector4 Shadow = new(0.05f, 0.06f, 0.15f, 0.35f);
    /// <summary>
    /// InterfaceParts.Backdrop doesn't pick this up by itself; the caller must pass a colour.
    /// </summary>
    public static readonly Vector4 Backdrop = new(0.04f, 0.05f, 0.14f, 0.6f);
    public static readonly Vector4 Pill = new(0.12f, 0.14f, 0.3f, 1f);
    public static readonly Vector4 Card = new(0.99f, 0.97f, 0.93f, 1f);
    public static readonly Vector4 Ribbon = new(0.36f, 0.42f, 0.98f, 1f);
    public static readonly Vector4 Green = new(0.3f, 0.8f, 0.35f, 1f);
    public static readonly Vector4 Blue = new(0.25f, 0.6f, 1f, 1f);
    public static readonly Vector4 Orange = new(1f, 0.6f, 0.15f, 1f);
    public static readonly Vector4 Red = new(0.95f, 0.3f, 0.32f, 1f);
    public static readonly Vector4 Purple = new(0.65f, 0.4f, 0.95f, 1f);
    public static readonly Vector4 Gold = new(1f, 0.8f, 0.2f, 1f);
    public static readonly Vector4 PaleGold = new(1f, 0.92f, 0.6f, 1f);
    public static readonly Vector4 Grey = new(0.62f, 0.65f, 0.72f, 1f);
    public static readonly Vector4 DarkGrey = new(0.4f, 0.42f, 0.5f, 1f);
    public static readonly Vector4 Track = new(0.82f, 0.84f, 0.9f, 1f);
    public static readonly Vector4 Dim = new(0.1f, 0.1f, 0.15f, 0.5f);
}
