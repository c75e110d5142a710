using System.Globalization;
using Engine.UI;
using static Game.UI.InterfaceParts;
using C = Game.UI.InterfaceColors;

namespace Game.Publisher;

/// <summary>
/// What the offline kit shows for a rewarded advertisement: a plain full-screen card, clearly marked as a simulation,
/// that counts down and then grants the reward. It lies over every panel and keeps taps off them meanwhile.
/// </summary>
public sealed class SimulatedAdCard : Component
{
    public Label countdown = null!;

    float remaining;
    Action? done;

    /// <summary>Shows the card for <paramref name="seconds"/>, then hides it and calls <paramref name="onDone"/>.</summary>
    public void Show(float seconds, Action onDone)
    {
        remaining = seconds;
        done = onDone;
        SceneObject.SetActive(true);
        ShowCount();
    }

    protected override void Update()
    {
        remaining -= Runtime.Clock.DeltaTime;
        if (remaining > 0f)
        {
            ShowCount();
            return;
        }
        var finished = done;
        done = null;
        SceneObject.SetActive(false);
        finished?.Invoke();
    }

    void ShowCount() =>
        countdown.Text = string.Format(CultureInfo.InvariantCulture, "Reward in {0}", (int)MathF.Ceiling(Math.Max(remaining, 0f)));

    /// <summary>Builds the hidden card on a canvas of its own beneath <paramref name="parent"/>.</summary>
    public static SimulatedAdCard Build(SceneObject parent)
    {
        var root = CanvasRoot(parent, "SimulatedAd", sortOrder: 100, active: false);
        var card = root.AddComponent<SimulatedAdCard>();
        Image(Fill(root, "Backdrop"), new Vector4(0.1f, 0.11f, 0.16f, 1f));
        var tag = Panel(root, "Tag", Center, new Vector2(0, 330), new Vector2(760, 130), C.Orange, 40, shadow: 8).SceneObject;
        Text(tag, "Caption", Center, Vector2.Zero, new Vector2(700, 100), "SIMULATED AD", 76);
        Icon(root, "ad", new Vector2(0, 60), 300, C.White);
        var note = Text(root, "Note", Center, new Vector2(0, -170), new Vector2(900, 80), "Offline test: no real advertisement is shown", 44, C.Grey);
        note.Shadow = false;
        card.countdown = Text(root, "Countdown", Center, new Vector2(0, -300), new Vector2(700, 110), "Reward in 3", 72);
        return card;
    }
}
