namespace Everwick.Engine;

/// <summary>Runs game code on the engine's behalf: a failure is logged with its stack and the loop goes on.</summary>
static class Guard
{
    public static void Run(Action? action, string failure)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Error(exception, failure);
        }
    }
}
