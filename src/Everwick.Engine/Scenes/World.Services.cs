namespace Everwick.Engine;

partial class World
{
    static int slotCount;

    object?[] services = new object?[64];

    /// <summary>The service or manager registered as <typeparamref name="T"/>.</summary>
    public T Get<T>() where T : class =>
        TryGet<T>() ?? throw new InvalidOperationException($"This world has no {typeof(T).Name}.");

    public T? TryGet<T>() where T : class => Slot<T>.Index < services.Length ? (T?)services[Slot<T>.Index] : null;

    public void Set<T>(T? service) where T : class
    {
        if (Slot<T>.Index >= services.Length)
            Array.Resize(ref services, Slot<T>.Index * 2);

        services[Slot<T>.Index] = service;
    }

    /// <summary>Numbers the service types, so that reaching a manager is an array read.</summary>
    static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref slotCount) - 1;
    }
}
