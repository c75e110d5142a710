using Engine.Mathematics;
using Engine.Tweening;
using Engine.UI;

namespace Game.UI.Rewards;

/// <summary>
/// Flies coins from a point of the interface to the coin counter, from a pool of its own made when it is created.
/// Only the picture moves: the balance is left alone. Coins beyond those idle in the pool are skipped.
/// </summary>
public sealed class CurrencyMovementHandler : Component
{
    static readonly RuntimeLocal<CurrencyMovementHandler?> instance = new();

    /// <summary>The most recently created handler.</summary>
    public static CurrencyMovementHandler? Instance => instance.Value;

    public SceneObject animatedCoinPrefab = null!;
    public UIRect target = null!;
    public int maxCoins = 100;
    public float minAnimDuration = 0.65f;
    public float maxAnimDuration = 0.65f;
    /// <summary>The coin first pulls back, then speeds into the counter.</summary>
    public Ease easeType = Ease.InBack;
    public float spread = 50f;
    [NonSerialized] public Queue<SceneObject> coinsQueue = new();
    [NonSerialized] public Vector3 targetPosition;

    protected override void Awake()
    {
        instance.Value = this;
        targetPosition = target.SceneObject.Position;
        for (int i = 0; i < maxCoins; i++)
        {
            var coin = SceneObject.Instantiate(animatedCoinPrefab, SceneObject);
            coin.SetActive(false);
            coinsQueue.Enqueue(coin);
        }
    }

    /// <summary>Flies <paramref name="amount"/> coins from <paramref name="collectedCoinPosition"/> into the counter.</summary>
    public void AddCoins(Vector3 collectedCoinPosition, int amount) => Animate(collectedCoinPosition, amount);

    public void Animate(Vector3 collectedCoinPosition, int amount)
    {
        targetPosition = target.SceneObject.Position;
        var random = Runtime.Random;
        for (int i = 0; i < amount && coinsQueue.Count > 0; i++)
        {
            var coin = coinsQueue.Dequeue();
            coin.SetActive(true);
            var start = coin.Position = collectedCoinPosition + new Vector3(random.Range(-spread, spread), 0, 0);
            // The counter follows its anchor when the window is resized: each step aims at where it is now.
            float progress = 0f;
            Tween.To(() => progress, p =>
            {
                progress = p;
                targetPosition = target.SceneObject.Position;
                coin.Position = Vector3.Lerp(start, targetPosition, p);
            }, 1f, random.Range(minAnimDuration, maxAnimDuration)).SetEase(easeType).SetTarget(coin).OnComplete(() =>
            {
                coin.SetActive(false);
                coinsQueue.Enqueue(coin);
            });
        }
    }
}
