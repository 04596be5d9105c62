/*
 * Starts the game services asynchronously, unless they already run, and turns the outcome of the
 * task into one of three static events. The continuation does not raise them itself: it posts
 * InitResultCallback to the world, which then logs a failure and notifies the subscribers.
 */
using System.Globalization;

namespace Quenvale;

/// <summary>Starts the game services that the store relies on. The game goes on however that ends.</summary>
public sealed class InitUnityServices : SingletonGameObject<InitUnityServices>
{
    private const string kEXCEPTION_MESSAGE_FORMAT = "The game services did not start: {0}";

    private readonly string m_Environment = "production";

    public static event Action? OnInitCompleted;
    public static event Action? OnInitCanceled;
    public static event Action? OnInitFaulted;

    public void Initialization()
    {
        // Held in a local so that the continuation posts to the world that began the start.
        var world = World;
        var services = world.Service<IGameServices>();
        if (services.IsStarted)
            return;

        try
        {
            services
                .StartAsync(m_Environment)
                .ContinueWith(
                    task => world.Post(() => InitResultCallback(task)),
                    TaskContinuationOptions.ExecuteSynchronously
                );
        }
        catch (Exception error)
        {
            // Reached when StartAsync throws before it returns a task; this is logged without
            // raising an event.
            LogFailure(error);
        }
    }

    private static void InitResultCallback(Task task)
    {
        // Exception is null for a cancelled task as well, so cancellation is told apart below.
        if (task.Exception is { } error)
        {
            LogFailure(error.GetBaseException());
            OnInitFaulted?.Invoke();
        }
        else
        {
            (task.IsCanceled ? OnInitCanceled : OnInitCompleted)?.Invoke();
        }
    }

    private static void LogFailure(Exception error) =>
        SDebug.LogError(string.Format(CultureInfo.InvariantCulture, kEXCEPTION_MESSAGE_FORMAT, error.Message));
}
