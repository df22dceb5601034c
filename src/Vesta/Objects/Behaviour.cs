using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Vesta.Routines;

namespace Vesta;

/// <summary>
/// A component with engine-called hooks. The engine calls them in this order: <see cref="Awake"/> when the
/// component is created on an active object (or its object first becomes active), <see cref="OnEnable"/>
/// whenever it becomes enabled and active, <see cref="Start"/> once before its first <see cref="Update"/>,
/// then <see cref="Update"/> and <see cref="LateUpdate"/> every frame, <see cref="OnDisable"/> and finally
/// <see cref="OnDestroy"/>. Nothing but the engine calls them.
/// </summary>
public abstract class Behaviour : Component
{
    private static readonly ConcurrentDictionary<Type, HookMask> HookCache = new();

    private bool _enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool EnableDelivered;
    internal HookMask Hooks;

    protected Behaviour() => Hooks = HookCache.GetOrAdd(GetType(), FindHooks);

    /// <summary>Whether the behaviour takes part in the frame. Toggling it on an active object calls OnEnable / OnDisable.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (IsDestroyed) return;
            if (value) World.Lifecycle.TryEnable(this);
            else World.Lifecycle.TryDisable(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && this.IsAlive() && GameObject.ActiveInHierarchy;

    public Time Time => World.Time;

    public Log Log => World.Log;

    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    protected virtual void Start() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>The window gained (true) or lost (false) focus.</summary>
    protected virtual void OnApplicationFocus(bool hasFocus) { }

    /// <summary>The application went to the background (true) or came back (false).</summary>
    protected virtual void OnApplicationPause(bool paused) { }

    protected virtual void OnApplicationQuit() { }

    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallApplicationFocus(bool focus) => OnApplicationFocus(focus);
    internal void CallApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void CallApplicationQuit() => OnApplicationQuit();

    // ----- routines -----

    /// <summary>Starts a routine; its first step runs at once. It stops when this object is deactivated or destroyed.</summary>
    public RoutineHandle StartRoutine(IEnumerator routine, string? name = null) =>
        World.Routines.Start(this, routine, name, survivesDeactivation: false);

    public void StopRoutine(RoutineHandle handle) => World.Routines.Stop(handle);

    /// <summary>Stops every routine of this behaviour that was started under <paramref name="name"/>.</summary>
    public void StopRoutine(string name) => World.Routines.StopByName(this, name);

    public void StopAllRoutines() => World.Routines.StopAll(this, includeInvocations: false);

    /// <summary>Calls the parameterless method <paramref name="methodName"/> of this behaviour once after <paramref name="delay"/> seconds of scaled time.</summary>
    public void Invoke(string methodName, float delay)
    {
        var method = FindMethod(methodName);
        if (method is null)
        {
            World.Log.Warning($"Trying to Invoke method {GetType().Name}.{methodName} couldn't be called.");
            return;
        }
        World.Routines.Start(this, InvokeAfter(method, delay), methodName, survivesDeactivation: true, isInvocation: true);
    }

    /// <summary>Calls <paramref name="methodName"/> after <paramref name="delay"/> seconds and then every <paramref name="repeatRate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float repeatRate)
    {
        var method = FindMethod(methodName);
        if (method is null)
        {
            World.Log.Warning($"Trying to Invoke method {GetType().Name}.{methodName} couldn't be called.");
            return;
        }
        World.Routines.Start(this, InvokeRepeatingAfter(method, delay, repeatRate), methodName, survivesDeactivation: true, isInvocation: true);
    }

    public void CancelInvoke() => World.Routines.StopAll(this, includeInvocations: true, onlyInvocations: true);

    public void CancelInvoke(string methodName) => World.Routines.StopByName(this, methodName, onlyInvocations: true);

    public bool IsInvoking(string methodName) => World.Routines.IsRunning(this, methodName, onlyInvocations: true);

    private MethodInfo? FindMethod(string methodName)
    {
        for (var type = GetType(); type is not null && type != typeof(Behaviour); type = type.BaseType)
        {
            var method = type.GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (method is not null) return method;
        }
        return null;
    }

    private IEnumerator InvokeAfter(MethodInfo method, float delay)
    {
        if (delay > 0f) yield return new WaitForSeconds(delay);
        else yield return null;
        method.Invoke(this, null);
    }

    private IEnumerator InvokeRepeatingAfter(MethodInfo method, float delay, float repeatRate)
    {
        if (delay > 0f) yield return new WaitForSeconds(delay);
        var wait = new WaitForSeconds(Math.Max(repeatRate, 0.0001f));
        while (true)
        {
            method.Invoke(this, null);
            yield return wait;
        }
    }

    private static HookMask FindHooks(Type type)
    {
        var mask = HookMask.None;
        if (Overrides(type, nameof(Update))) mask |= HookMask.Update;
        if (Overrides(type, nameof(LateUpdate))) mask |= HookMask.LateUpdate;
        return mask;
    }

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Behaviour) && method.DeclaringType != typeof(Behaviour);
    }

    [Flags]
    internal enum HookMask
    {
        None = 0,
        Update = 1,
        LateUpdate = 2,
    }
}
