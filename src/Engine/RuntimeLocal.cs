namespace Engine;

/// <summary>
/// A value that lives as long as the game does: what a process-wide static would be, but held by the
/// current <see cref="Runtime"/> so that every game (and every test) starts from the default.
/// </summary>
public sealed class RuntimeLocal<T>
{
    readonly int slot;
    readonly Func<T> initial;

    public RuntimeLocal(Func<T>? initial = null)
    {
        this.initial = initial ?? (() => default!);
        slot = Runtime.NewLocalSlot(() => new Holder { value = this.initial() });
    }

    public T Value
    {
        get => Box().value;
        set => Box().value = value;
    }

    // A game started after this local was made has its holder from the start; an older one makes it on first use.
    Holder Box()
    {
        ref var entry = ref Runtime.Current.Local(slot);
        return entry as Holder ?? (Holder)(entry = new Holder { value = initial() });
    }

    sealed class Holder { public T value = default!; }
}
