using System.Globalization;
using KestovaSDK.Base;
using Vesta;

namespace KestovaSDK.Utilites;

/// <summary>
/// The play-time clock: game time (which stands still while the game is paused) accumulated across runs and kept
/// under "SDK~GameTime". Time is accounted at boot, on every focus loss, on every query and when the application
/// quits, so that a desktop run that never loses focus still keeps its time.
/// </summary>
public sealed class GameTime : Behaviour
{
    private string _timeDisplay = "0h 0m 0s";
    private TimeSpan _gameTime = TimeSpan.Zero;
    private double _lastRecord;

    /// <summary>Total play time in seconds, accounted up to now; 0 once the application has stopped playing.</summary>
    internal double GetPlayTimeSeconds
    {
        get
        {
            if (!World.Application.IsPlaying) return 0;
            Account();
            return _gameTime.TotalSeconds;
        }
    }

    /// <summary>The accumulated play time in its constant text form, as stored.</summary>
    internal string GetPlayTime => _gameTime.ToString("c", CultureInfo.InvariantCulture);

    /// <summary>The last formatted play time, "{hours}h {minutes}m {seconds}s".</summary>
    internal string TimeDisplay => _timeDisplay;

    /// <summary>A debugging aid, offered by the debug console: logs the play time in seconds.</summary>
    public void PrintSeconds() => SDKLogs.ShowMessage(GetPlayTimeSeconds.ToString(CultureInfo.InvariantCulture));

    internal void Init()
    {
        _gameTime = ReadStored();
        Account();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus) Account();
    }

    protected override void OnApplicationQuit() => Account();

    private void Account()
    {
        var now = Math.Round(Time.ElapsedPrecise, MidpointRounding.ToEven);
        _gameTime += TimeSpan.FromSeconds(now - _lastRecord);
        _lastRecord = now;
        _timeDisplay = string.Format(CultureInfo.InvariantCulture, "{0}h {1}m {2}s", _gameTime.Hours, _gameTime.Minutes, _gameTime.Seconds);
        SDKPrefsHandler.SDKGameTime = GetPlayTime;
    }

    private TimeSpan ReadStored()
    {
        var stored = SDKPrefsHandler.SDKGameTime;
        if (string.IsNullOrEmpty(stored)) return TimeSpan.Zero;
        if (TimeSpan.TryParseExact(stored, "c", CultureInfo.InvariantCulture, out var value) && value >= TimeSpan.Zero) return value;
        Log.Warning($"{SDKPrefsHandler.GameTimeKey} holds {LogText.Quote(stored)}, which is not a play time; counting from zero.");
        return TimeSpan.Zero;
    }
}
