namespace Everwick.Engine;

/// <summary>Samples a value at the end of each step, so that many changes within a step cost one refresh.</summary>
sealed class ValueWatcher<T> : Node, IDisposable
{
    readonly Func<T> read;
    readonly Action<T> onValue;
    T last;

    public ValueWatcher(Func<T> read, Action<T> onValue)
    {
        (this.read, this.onValue) = (read, onValue);
        onValue(last = read());
    }

    public void Dispose() => Destroy();

    protected override void OnLateStep()
    {
        var value = read();
        if (!EqualityComparer<T>.Default.Equals(value, last))
            onValue(last = value);
    }
}
