namespace Engine;

/// <summary>
/// A value that lives as long as the game does: what a process-wide static would be, but held by the
/// current <see cref="Runtime"/> so that every game (and every test) starts from the default.
/// </summary>
public sealed class RuntimeLocal<T>
{
    readonly int slot = Runtime.NewLocalSlot();
    readonly Func<T> initial;

    public RuntimeLocal(Func<T>? initial = null) => this.initial = initial ?? (() => default!);

    public T Value
    {
        get => Box().value;
        set => Box().value = value;
    }

    Holder Box()
    {
        ref var entry = ref Runtime.Current.Local(slot);
        return entry as Holder ?? (Holder)(entry = new Holder { value = initial() });
    }

    sealed class Holder { public T value = default!; }
}
