using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

namespace Game.UI.Rewards;

/// <summary>Floats short texts up from world objects, from a pool of labels made when it starts; an empty pool shows nothing.</summary>
public sealed class UIHudSpawner : Component
{
    const float Rise = 200f;
    const float Seconds = 0.75f;

    static readonly RuntimeLocal<UIHudSpawner?> instance = new();

    /// <summary>The most recently created spawner.</summary>
    public static UIHudSpawner? Instance => instance.Value;

    public Label textPrefab = null!;
    public int poolAmount = 100;
    [NonSerialized] public Camera? camera;
    [NonSerialized] public Label[] scoreTexts = [];

    protected override void Awake() => instance.Value = this;

    protected override void Start()
    {
        camera = Camera.Main;
        scoreTexts = new Label[poolAmount];
        for (int i = 0; i < poolAmount; i++)
        {
            scoreTexts[i] = SceneObject.Instantiate(textPrefab, SceneObject);
            scoreTexts[i].SceneObject.SetActive(false);
        }
    }

    /// <summary>Shows <paramref name="message"/> over <paramref name="target"/> + <paramref name="offset"/>, following it and rising for 0.75 s.</summary>
    public void SpawnText(SceneObject target, Vector3 offset, string message, Vector4 color)
    {
        var text = FirstHidden();
        if (text == null || camera == null) return;
        // Taken at once, so a second call in the same frame finds the next one.
        text.Color = color;
        text.Text = message;
        var label = text.SceneObject;
        label.SetActive(true);
        var canvas = text.GetComponent<UIRect>()!.Canvas!;
        var eye = camera;
        float v = 0;
        Tween.To(() => v, value =>
        {
            v = value;
            var screen = Runtime.UI.WorldToScreen(target.Position + offset, eye);
            label.Position = canvas.ScreenToUISpace(screen - new Vector2(0, v));
        }, Rise, Seconds).SetEase(Engine.Mathematics.Ease.Linear).SetTarget(label).OnComplete(() => label.SetActive(false));
    }

    Label? FirstHidden()
    {
        foreach (var text in scoreTexts)
            if (!text.SceneObject.ActiveSelf) return text;
        return null;
    }
}
