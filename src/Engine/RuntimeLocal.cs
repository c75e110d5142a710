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
        slot = Runtime.NewLocalSlot(() => new Holder());
    }

    public T Value
    {
        get
        {
            var box = Box();
            if (!box.set) (box.value, box.set) = (initial(), true);
            return box.value;
        }
        set
        {
            var box = Box();
            (box.value, box.set) = (value, true);
        }
    }

    // A game started after this local was made has its holder from the start; an older one makes it on first use.
    Holder Box()
    {
        ref var entry = ref Runtime.Current.Local(slot);
        return entry as Holder ?? (Holder)(entry = new Holder());
    }

    sealed class Holder
    {
        public T value = default!;
        public bool set;
    }
}
