/*
 * Makes a behaviour's life readable in tests: the hook overrides append to Calls in the order the
 * engine calls them. OnStart and OnUpdate let a test run its own code inside a hook, and the two
 * iterators are bodies for StartRoutine.
 */
using System.Collections;
using Vesta.Routines;

namespace Vesta.Tests.Runtime;

/// <summary>A behaviour that records the hooks the engine calls on it.</summary>
internal sealed class Probe : Behaviour
{
    public List<string> Calls { get; } = new();

    public Action<Probe>? OnUpdate { get; set; }

    public Action<Probe>? OnStart { get; set; }

    public int Fired { get; private set; }

    protected override void Awake() => Calls.Add("Awake");
    protected override void OnEnable() => Calls.Add("OnEnable");
    protected override void Start()
    {
        Calls.Add("Start");
        OnStart?.Invoke(this);
    }

    protected override void Update()
    {
        // Recorded before the callback, so the entry is there even if the callback throws.
        Calls.Add("Update");
        OnUpdate?.Invoke(this);
    }

    protected override void LateUpdate() => Calls.Add("LateUpdate");
    protected override void OnDisable() => Calls.Add("OnDisable");
    protected override void OnDestroy() => Calls.Add("OnDestroy");
    protected override void OnApplicationFocus(bool hasFocus) => Calls.Add($"Focus:{hasFocus}");

    /// <summary>
    /// Reached by its name through Invoke("Fire", ...), so renaming it breaks those tests.
    /// </summary>
    private void Fire() => Fired++;

    public IEnumerator Ticker(List<int> frames)
    {
        // It never ends by itself; the routine has to be stopped from outside.
        while (true)
        {
            frames.Add(Time.FrameCount);
            yield return null;
        }
    }

    public IEnumerator WaitThen(YieldInstruction wait, Action then)
    {
        yield return wait;
        then();
    }
}
