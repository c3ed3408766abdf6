namespace Quorvane.Platform.Scenes;

/// <summary>
/// One value per type. Read on every kill and every physics step, hence an array and not a dictionary.
/// </summary>
internal sealed class SharedSlots
{
    private static int slotCount;

    private object?[] values = new object?[64];

    public T? Get<T>() where T : class => Slot<T>.Index < values.Length ? (T?)values[Slot<T>.Index] : null;

    public T Set<T>(T value) where T : class
    {
        if (Slot<T>.Index >= values.Length)
            Array.Resize(ref values, Slot<T>.Index * 2);
        values[Slot<T>.Index] = value;
        return value;
    }

    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref slotCount);
    }
}
