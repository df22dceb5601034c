using Vesta;
using Vintor.Platform;

namespace SecondChance.LocalServices.MobileAds;

/// <summary>
/// Reports the window leaving the player (minimised or no longer focused) as Background and its return as
/// Foreground, once per change, on the frame loop.
/// </summary>
public sealed class LocalAppStateNotifier : IAppStateNotifier
{
    private readonly ApplicationInfo _application;
    private AppState _state;

    public LocalAppStateNotifier(ApplicationInfo application)
    {
        _application = application;
        _state = Current;
        application.FocusChanged += _ => Update();
        application.BackgroundChanged += _ => Update();
    }

    public event Action<AppState>? AppStateChanged;

    private AppState Current => _application.IsInBackground || !_application.HasFocus ? AppState.Background : AppState.Foreground;

    private void Update()
    {
        var state = Current;
        if (state == _state) return;
        _state = state;
        AppStateChanged?.Invoke(state);
    }
}
