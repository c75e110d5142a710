using System.Globalization;
using Engine.Mathematics;
using Engine.Tweening;
using Engine.UI;
namespace Game.UI.Present;

/// <summary>
/// The opened present: the box bursts into coins (started by the box animation's "PresentBox" event), the reward shows
/// on its badge, the coins fly into the panel's counter, which counts up as they land, and the next button appears
/// once they are in. The balance itself changes only when the next button is pressed.
/// </summary>
public sealed class PresentPanel : PanelBase
{
    public const string CoinPool = "UICoin";
    public const string MergePool = "Merge";
    const float FlightDelay = 0.7f;

    public SceneObject nextButton = null!;
    public SceneObject currency = null!;
    public Label coinText = null!;
    public SceneObject boxCenter = null!;
    public int numberOfObjects = 12;
    public float scatterSpeed = 900f;
    public float scaleSpeed = 4f;
    public float scatterRadiusMin = 150f;
    public float scatterRadiusMax = 320f;
    public AnimationCurve scatterCurve = new();
    public AnimationCurve scaleCurve = new();
    public float moveSpeed = 1800f;
    public AnimationCurve moveCurve = new();
    public Label currencyText = null!;
    [NonSerialized] public List<SceneObject> coins = [];
    [NonSerialized] public int coinReward;

    bool shown;
    int counterStart;
    int landed;
    int flying;
    Tween? punch;

    public PresentPanel() : base(PanelType.Present) { }

    protected override void OnEnable()
    {
        if (shown) return;
        shown = true;
        // One of 100, 110, ..., 250, each as likely.
        coinReward = Runtime.Random.Range(100, 260) / 10 * 10;
        currencyText.Text = Currency.Required.CurrentCurrency.ToString(CultureInfo.InvariantCulture);
        nextButton.SetActive(false);
    }

    /// <summary>The burst out of the box; the coins fly to the counter 0.7 s later unless the panel is hidden first.</summary>
    public void SpawnAndScatterUIObjects()
    {
        var pools = PoolManager.Required;
        var centre = boxCenter.Position;
        pools.GetFromPool(MergePool, centre);
        var random = Runtime.Random;
        for (int i = 0; i < numberOfObjects; i++)
        {
            var coin = pools.GetFromPool(CoinPool, centre, Quaternion.Identity, SceneObject)
                ?? throw new InvalidOperationException($"The PoolManager has no \"{CoinPool}\" pool.");
            coin.LocalScale = Vector3.Zero;
            coins.Add(coin);
            var direction = RandomDirection(random);
            var r = random.Range(scatterRadiusMin, scatterRadiusMax);
            coin.MoveTo(centre + new Vector3(direction * r, 0), scatterSpeed).SetSpeedBased().SetEase(scatterCurve);
            coin.ScaleTo(1f, scaleSpeed).SetSpeedBased().SetEase(scaleCurve);
        }
        coinText.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", coinReward);
        coinText.SceneObject.Parent!.SetActive(true);
        After(FlightDelay, MoveToCurrency);
    }

    // A point drawn inside the unit circle, made a direction; the centre itself gives none.
    static Vector2 RandomDirection(GameRandom random)
    {
        Vector2 p;
        do p = new Vector2(random.Range(-1f, 1f), random.Range(-1f, 1f));
        while (p.LengthSquared() > 1f);
        return p.Length() < 0.00001f ? Vector2.Zero : Vector2.Normalize(p);
    }

    /// <summary>Flies the burst into the counter; the counter reaches balance + reward as the last coin lands.</summary>
    public void MoveToCurrency()
    {
        counterStart = int.Parse(currencyText.Text, NumberStyles.Integer, CultureInfo.InvariantCulture);
        landed = 0;
        flying = coins.Count;
        var target = currency.Position;
        foreach (var coin in coins)
        {
            coin.KillTweens();
            coin.MoveTo(target, moveSpeed).SetSpeedBased().SetEase(moveCurve).OnComplete(() =>
            {
                coin.SetActive(false);
                Land();
            });
        }
        coins.Clear();
        if (flying == 0) Land();
    }

    // Each landing adds its share of the reward to the counter; the last one brings the next button.
    void Land()
    {
        landed++;
        var total = Math.Max(flying, 1);
        var share = (int)((long)coinReward * Math.Min(landed, total) / total);
        currencyText.Text = (counterStart + share).ToString(CultureInfo.InvariantCulture);
        punch?.Kill(complete: true);
        punch = currencyText.SceneObject.PunchScale(new Vector3(0.1f), 0.2f, 10, 1f);
        if (landed >= total) nextButton.SetActive(true);
    }

    /// <summary>The next button: pays the reward and goes on to the next level.</summary>
    public void NextClicked()
    {
        SoundManager.Required.PlaySound("UIClick", 1);
        Currency.Required.AddCurrency(coinReward);
        LevelManager.Required.levelLoader.LoadNextLevel();
    }
}
