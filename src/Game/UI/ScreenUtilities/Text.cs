using System.Globalization;
using Engine.UI;

namespace Game.UI.ScreenUtilities;

/// <summary>Sets its label from a number or a text.</summary>
public sealed class Text : Component
{
    public Label text = null!;

    /// <summary>Shows <paramref name="number"/> in plain decimal.</summary>
    public void SetText(int number) => text.Text = number.ToString(CultureInfo.InvariantCulture);

    public void SetText(string value) => text.Text = value;
}
