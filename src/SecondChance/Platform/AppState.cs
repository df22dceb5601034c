namespace Vintor.Platform;

/// <summary>The application's state as the mobile-ads service's notifier reports it.</summary>
public enum AppState
{
    Background,
    Foreground,
}
