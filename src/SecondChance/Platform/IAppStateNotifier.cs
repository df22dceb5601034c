namespace Vintor.Platform;

/// <summary>Reports the application going to the background and returning to the foreground, on the main thread.</summary>
public interface IAppStateNotifier
{
    event Action<AppState>? AppStateChanged;
}
