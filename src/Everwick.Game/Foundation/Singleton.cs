namespace Everwick.Game;

/// <summary>The base of every manager: one to a world, reached from anywhere and made on demand.</summary>
public abstract class Singleton<T> : Node where T : Singleton<T>, new()
{
    public static T Instance => World.Current.TryGet<T>() ?? FindOrCreate();

    public static bool HasInstance => World.Current.TryGet<T>() is not null;

    /// <summary>
    /// The manager if there is one: <c>UIManager.Existing?.UpdateGuideMission()</c>. Never makes one.
    /// </summary>
    public static T? Existing => World.Current.TryGet<T>();

    /// <summary>Whether a manager made on demand stays through scene changes, rather than end with its scene.</summary>
    protected virtual bool OutlivesScene => false;

    protected override void OnCreate()
    {
        if (!HasInstance)
            World.Current.Set((T)this);
    }

    protected override void OnDestroyed()
    {
        if (Existing == this)
            World.Current.Set<T>(null);
    }

    static T FindOrCreate()
    {
        var world = World.Current;
        if (world.Root.Find<T>() is { } found)
        {
            world.Set(found);
            return found;
        }

        var made = new T();
        world.Set(made);
        return (made.OutlivesScene || world.Scene.IsDestroyed ? world.Root : world.Scene).Add(made);
    }
}
