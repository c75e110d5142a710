namespace Engine.Events;

/// <summary>An authored value that several components read; <see cref="Changed"/> is raised whenever it takes a different value.</summary>
public sealed class SharedValue<T>(T value)
{
    public T Value
    {
        get;
        set
        {
            if (EqualityComparer<T>.Default.Equals(field, value)) return;
            field = value;
            Changed.Raise(value);
        }
    } = value;

    public EventChannel<T> Changed { get; } = new();

    public override string ToString() => $"{Value}";
}
