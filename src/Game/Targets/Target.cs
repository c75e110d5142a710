using System.Globalization;
using Engine.Tweening;
using Engine.UI;

namespace Game.Targets;

/// <summary>A level goal: a count of things of one type still to collect, which turns into a check mark at zero.</summary>
public sealed class Target : Component
{
    public Label countText = null!;
    public SceneObject checkMark = null!;
    public SceneObject icon = null!;
    [NonSerialized] public int currentCount;
    [NonSerialized] public bool isCompleted;
    [NonSerialized] public string targetType = "";
    [NonSerialized] public Tween? punchTween;

    public bool IsCompleted => isCompleted;
    public string TargetType => targetType;

    public void Set(string type, int count)
    {
        targetType = type;
        currentCount = count;
        UpdateText();
    }

    /// <summary>Pulses the count and shows "x{count}".</summary>
    public void UpdateText()
    {
        punchTween?.Kill(complete: true);
        punchTween = countText.SceneObject.PunchScale(new Vector3(0.1f), 0.2f, 10, 1f)
            .SetRecyclable().OnComplete(static t => ((Target)t).punchTween = null, this);
        countText.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", currentCount);
    }

    /// <summary>One more collected; at zero the target completes and, after its check mark's pulse, hides.</summary>
    public void Hit()
    {
        if (isCompleted) return;
        currentCount--;
        if (currentCount <= 0)
        {
            isCompleted = true;
            icon.SetActive(false);
            countText.SceneObject.SetActive(false);
            checkMark.SetActive(true);
            checkMark.PunchScale(new Vector3(0.5f), 1.2f, 0, 0f).SetRecyclable().OnComplete(static t => ((Target)t).SceneObject.SetActive(false), this);
        }
        UpdateText();
    }
}
