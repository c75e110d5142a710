using Engine.Rendering;
using Engine.UI;

namespace Game.Framework.EventRaisers;

/// <summary>Listens to <see cref="gameEvent"/> while enabled; each raise writes a random entry of <see cref="randomTexts"/> into the labels that are set.</summary>
public sealed class RandomTextEventRaiser : Component
{
    /// <summary>At least one text.</summary>
    public string[] randomTexts = [];
    /// <summary>An interface label, if the text shows there.</summary>
    public Label? label;
    /// <summary>A text in the world, if the text shows there.</summary>
    public TextMesh? worldText;
    /// <summary>Writes once, then removes its own object.</summary>
    public bool raiseOnce;
    public EventChannel gameEvent = null!;
    /// <summary>A countdown that starts at 0, so every raise writes.</summary>
    public int eventRepeatCount;

    protected override void OnEnable() => gameEvent.AddHandler(OnGameEvent);

    protected override void OnDisable() => gameEvent.RemoveHandler(OnGameEvent);

    void OnGameEvent()
    {
        eventRepeatCount--;
        if (eventRepeatCount > 0) return;
        if (randomTexts.Length == 0)
            throw new InvalidOperationException($"The random text raiser on '{SceneObject.Name}' has no texts to choose from.");
        var text = randomTexts[Runtime.Random.Range(0, randomTexts.Length)];
        if (label != null) label.Text = text;
        if (worldText != null) worldText.Text = text;
        if (!raiseOnce) return;
        gameEvent.RemoveHandler(OnGameEvent);
        SceneObject.Destroy();
    }
}
