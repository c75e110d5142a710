namespace Engine;

/// <summary>Hands out the slots of every <see cref="RuntimeLocal{T}"/>, whatever its T: one counter, so no two values share a slot.</summary>
static class RuntimeLocalSlots
{
    static int next;

    public static int Next() => Interlocked.Increment(ref next) - 1;
}
