using System.Numerics;

namespace Engine.UI;

/// <summary>A widget the host draws. Colours are RGBA, each 0..1; the host multiplies alpha by the canvas groups' alpha.</summary>
public abstract class UIGraphic : UIWidget
{
    public Vector4 Color = Vector4.One;
}
