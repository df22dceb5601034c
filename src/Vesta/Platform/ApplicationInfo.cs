namespace Vesta;

/// <summary>Facts about the running application and the device, and its focus and background state.</summary>
public sealed class ApplicationInfo
{
    private readonly World _world;
    private readonly Queue<(bool IsFocus, bool Value)> _pendingEvents = new();

    internal ApplicationInfo(World world, WorldOptions options)
    {
        _world = world;
        ProductName = options.ProductName;
        Version = options.Version;
        IsEditor = options.IsEditor;
        DeviceIdentifier = options.DeviceIdentifier;
        SystemMemorySize = options.SystemMemoryMegabytes;
        Reachability = () => NetworkReachability.ReachableViaLocalAreaNetwork;
        UrlOpener = new SystemUrlOpener(world.Log);
    }

    public string ProductName { get; set; }

    public string Version { get; set; }

    /// <summary>True until the application starts to stop.</summary>
    public bool IsPlaying { get; private set; } = true;

    public bool IsQuitting { get; private set; }

    /// <summary>Running inside the authoring editor (a host setting; off in the shipped program).</summary>
    public bool IsEditor { get; set; }

    public string DeviceIdentifier { get; set; }

    /// <summary>Device memory in megabytes.</summary>
    public int SystemMemorySize { get; set; }

    /// <summary>Frames per second the host aims for; -1 for the platform default.</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>Seconds before the screen sleeps; -1 never.</summary>
    public int SleepTimeout { get; set; } = -2;

    public bool HasFocus { get; private set; } = true;

    public bool IsInBackground { get; private set; }

    /// <summary>The source of the network state, set by the host.</summary>
    public Func<NetworkReachability> Reachability { get; set; }

    public NetworkReachability InternetReachability => Reachability();

    public IUrlOpener UrlOpener { get; set; }

    /// <summary>Raised on the frame loop when focus changes (true: gained).</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Raised on the frame loop when the application goes to the background (true) or returns (false).</summary>
    public event Action<bool>? BackgroundChanged;

    /// <summary>Raised once when the application starts to stop.</summary>
    public event Action? Quitting;

    public bool OpenUrl(string url) => UrlOpener.Open(url);

    /// <summary>Asks the host to stop after this frame.</summary>
    public void Quit()
    {
        if (IsQuitting) return;
        IsQuitting = true;
        IsPlaying = false;
        _world.Lifecycle.Broadcast(static b => b.CallApplicationQuit());
        Quitting?.Invoke();
    }

    /// <summary>Reported by the host from any thread; delivered at the start of the next frame.</summary>
    public void ReportFocus(bool hasFocus)
    {
        lock (_pendingEvents) _pendingEvents.Enqueue((true, hasFocus));
    }

    public void ReportBackground(bool inBackground)
    {
        lock (_pendingEvents) _pendingEvents.Enqueue((false, inBackground));
    }

    private void Deliver(bool isFocus, bool value)
    {
        if (isFocus)
        {
            if (HasFocus == value) return;
            HasFocus = value;
            _world.Lifecycle.Broadcast(b => b.CallApplicationFocus(value));
            FocusChanged?.Invoke(value);
        }
        else
        {
            if (IsInBackground == value) return;
            IsInBackground = value;
            _world.Lifecycle.Broadcast(b => b.CallApplicationPause(value));
            BackgroundChanged?.Invoke(value);
        }
    }

    internal void DeliverEvents()
    {
        while (true)
        {
            (bool IsFocus, bool Value) e;
            lock (_pendingEvents)
            {
                if (_pendingEvents.Count == 0) return;
                e = _pendingEvents.Dequeue();
            }
            Deliver(e.IsFocus, e.Value);
        }
    }
}
