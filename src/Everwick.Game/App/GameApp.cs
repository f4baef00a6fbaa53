using Everwick.Backend;

namespace Everwick.Game;

/// <summary>Turns an empty world into a running game.</summary>
public static class GameApp
{
    /// <summary>
    /// Connects the current world to a service and shows the title, from where the boot starts by itself.
    /// </summary>
    public static void Start(ServiceLink link)
    {
        var world = World.Current;
        var client = world.Root.Add(new SendQueueManager(new BackendClient(link))).Client;
        world.Set(client);
        world.Set<IStore>(new TestStore(client));
        world.Set<ISignInProvider>(new EverwickId());

        // The application object comes first, since it may clear the preferences that the others read.
        _ = GameManager.Instance;
        _ = TextManager.Instance;
        _ = PopupManager.Instance;
        _ = BackendManager.Instance;
        _ = ACManager.Instance;
        _ = LocalNotificationManager.Instance;
        _ = CustomSceneManager.Instance;
        world.LoadScene(() => CustomSceneManager.Build(CustomSceneManager.Scene.Title));
        ArtAhead.RecordShown(world);
    }
}
