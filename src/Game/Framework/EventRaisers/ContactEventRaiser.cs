using Engine.Rendering;

namespace Game.Framework.EventRaisers;

/// <summary>
/// The twin core of the trigger and collision raisers: a contact with an object tagged <see cref="tag"/> is logged and,
/// <see cref="startDuration"/> seconds later, handed to <see cref="onHappened"/>. The delay is not tied to the raiser:
/// a contact that passed the test is delivered even if the raiser is disabled or gone meanwhile.
/// </summary>
public abstract class ContactEventRaiser<TContact> : EventRaiser
{
    /// <summary>The raiser reacts only while this is on.</summary>
    public bool isEnable = true;
    public float startDuration;
    public ActionList<TContact> onHappened = new();
    /// <summary>The tag the other object must carry, exactly.</summary>
    public string tag = "Untagged";

    /// <summary>The family's name in its log line, as in "[TriggerEventRaiser]: ...".</summary>
    private protected abstract string LogName { get; }

    private protected abstract SceneObject OtherObject(TContact contact);

    /// <summary>Logs and schedules the delivery of <paramref name="contact"/> when the raiser is on and the other object's tag matches.</summary>
    public void RaiseIfTagMatches(TContact contact)
    {
        if (!isEnable || OtherObject(contact).Tag != tag) return;
        Runtime.Log.Info($"[{LogName}]: {GetType().FullName}", SceneObject);
        Runtime.Timers.After(startDuration, () => onHappened.Invoke(contact));
    }

    public void EnableEvent() => isEnable = true;

    public void DisableEvent() => isEnable = false;

    public void AddListener(Action<TContact> action) => onHappened.AddListener(action);

    public void RemoveListener(Action<TContact> action) => onHappened.RemoveListener(action);

    /// <summary>Green while on, red while off, for an editor's gizmo.</summary>
    public Color GetColor() => isEnable ? new Color(0, 1, 0, 1) : new Color(1, 0, 0, 1);
}
