namespace Vesta.Timelines;

/// <summary>
/// Plays one timeline asset on scene time. Play resumes from <see cref="Time"/>; Pause keeps it; Stop puts it back
/// to 0; assigning another asset puts the time to 0 and the speed back to 1. Markers fire only when playback moves
/// forward across them, never when the time is set or evaluated by hand, and never backwards.
/// </summary>
public sealed class TimelinePlayer : Behaviour
{
    private readonly List<TrackPlayback> _playbacks = new();
    private readonly List<INotificationReceiver> _receivers = new();
    private TimelineAsset? _asset;
    private double _time;
    private bool _bound;
    private bool _fromStart = true;

    // Bumped whenever the play state, the time or the asset is changed from outside the advance, so an advance can
    // tell that a marker handler took control of the player.
    private int _controlVersion;

    /// <summary>The timeline to play. Assigning another asset puts the time to 0 and the speed to 1; the play state stays.</summary>
    public TimelineAsset? Asset
    {
        get => _asset;
        set
        {
            if (ReferenceEquals(value, _asset)) return;
            Unbind(release: false);
            _asset = value;
            _time = 0;
            Speed = 1;
            _fromStart = true;
            _controlVersion++;
            if (value is null)
            {
                SetStopped();
                return;
            }
            if (State == PlayState.Playing) EvaluateTracks();
        }
    }

    /// <summary>Seconds into the timeline, within 0 and <see cref="Duration"/>. Setting it fires nothing and shows nothing until the next evaluation.</summary>
    public new double Time
    {
        get => _time;
        set
        {
            _time = Math.Clamp(value, 0, Math.Max(Duration, 0));
            _controlVersion++;
        }
    }

    public double Duration => _asset?.Duration ?? 0;

    /// <summary>Playback speed of the running timeline; negative plays backwards. Back to 1 when another asset is assigned.</summary>
    public double Speed { get; set; } = 1;

    public TimelineWrapMode WrapMode { get; set; } = TimelineWrapMode.Hold;

    public PlayState State { get; private set; }

    /// <summary>Counts every play, pause, stop and switch, so a caller that paused the player can tell whether anyone has taken it over since.</summary>
    public int ControlVersion => _controlVersion;

    /// <summary>Plays the assigned asset when the component wakes.</summary>
    public bool PlayOnAwake { get; set; }

    public event Action<TimelinePlayer>? Played;

    public event Action<TimelinePlayer>? Paused;

    public event Action<TimelinePlayer>? Stopped;

    public void Play()
    {
        if (_asset is null || State == PlayState.Playing) return;
        State = PlayState.Playing;
        _controlVersion++;
        EvaluateTracks();
        Played?.Invoke(this);
    }

    public void Pause()
    {
        if (_asset is null || State == PlayState.Paused) return;
        var wasStopped = State == PlayState.Stopped;
        State = PlayState.Paused;
        _controlVersion++;
        if (wasStopped) EvaluateTracks();
        Paused?.Invoke(this);
    }

    public void Stop()
    {
        _time = 0;
        _fromStart = true;
        _controlVersion++;
        Unbind(release: false);
        SetStopped();
    }

    /// <summary>Shows the timeline at the current time without firing anything.</summary>
    public void Evaluate()
    {
        if (_asset is null) return;
        EvaluateTracks();
    }

    protected override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    protected override void OnEnable() => World.Timelines.Register(this);

    protected override void OnDisable() => World.Timelines.Unregister(this);

    protected override void OnDestroy() => Unbind(release: false);

    internal void Advance(float deltaTime)
    {
        if (_asset is null || State != PlayState.Playing) return;
        var step = deltaTime * Speed;
        if (step < 0)
        {
            _time = Math.Max(0, _time + step);
            EvaluateTracks();
            return;
        }
        if (step == 0) return;

        var control = _controlVersion;
        var duration = _asset.Duration;
        var from = _time;
        var to = _time + step;
        var inclusive = _fromStart;
        _fromStart = false;
        while (true)
        {
            var reached = Math.Min(to, duration);
            _time = reached;
            EvaluateTracks();
            if (control != _controlVersion) return;
            if (!Cross(new TimeCrossing(from, reached, inclusive), control)) return;
            if (to < duration) return;
            switch (WrapMode)
            {
                case TimelineWrapMode.Hold:
                    return;
                case TimelineWrapMode.None:
                    _time = 0;
                    _fromStart = true;
                    _controlVersion++;
                    Unbind(release: true);
                    SetStopped();
                    return;
                case TimelineWrapMode.Loop:
                    if (duration <= 0) return;
                    to -= duration;
                    from = 0;
                    inclusive = true;
                    break;
            }
        }
    }

    /// <summary>Fires what lies in the crossing; false once a handler has taken control of the player.</summary>
    private bool Cross(TimeCrossing crossing, int control)
    {
        for (var i = 0; i < _playbacks.Count; i++) _playbacks[i].Cross(crossing);
        var markers = _asset!.Markers;
        for (var i = 0; i < markers.Count; i++)
        {
            var marker = markers[i];
            if (marker.Time > crossing.To) break;
            if (!crossing.Contains(marker.Time)) continue;
            Notify(marker);
            if (control != _controlVersion || !IsActiveAndEnabled) return false;
        }
        return true;
    }

    private void Notify(Marker marker)
    {
        _receivers.Clear();
        GameObject.GetComponents(_receivers);
        foreach (var receiver in _receivers)
        {
            if (receiver is Behaviour behaviour && !behaviour.IsActiveAndEnabled) continue;
            try
            {
                receiver.OnNotify(this, marker);
            }
            catch (Exception e)
            {
                World.ReportException(e, receiver as VestaObject ?? this);
            }
        }
        _receivers.Clear();
    }

    private void EvaluateTracks()
    {
        if (!_bound)
        {
            foreach (var track in _asset!.Tracks) _playbacks.Add(track.Bind(this));
            _bound = true;
        }
        // Index walk: an object the track activates may stop or switch this player from its OnEnable.
        for (var i = 0; i < _playbacks.Count; i++) _playbacks[i].Evaluate(_time);
    }

    private void Unbind(bool release)
    {
        if (!_bound) return;
        foreach (var playback in _playbacks)
        {
            if (release) playback.Release();
            else playback.End();
        }
        _playbacks.Clear();
        _bound = false;
    }

    private void SetStopped()
    {
        if (State == PlayState.Stopped) return;
        State = PlayState.Stopped;
        Stopped?.Invoke(this);
    }
}
