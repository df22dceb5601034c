using System.Reflection;
using System.Runtime.CompilerServices;

namespace SecondChance.Content.Level;

/// <summary>
/// Compiles methods ahead of their first call, a few at a time, and with them the generic instantiations their
/// code calls (found in its IL), then those that these call in turn. Instantiations over reference types share
/// one body, so each shared body is compiled once.
/// </summary>
/// <remarks>
/// The instantiations are why the IL is read: preparing only the named methods, or a ReadyToRun build, leaves
/// 150 to 200 of them to be compiled in the frame that activates the level, which then runs past its budget.
/// </remarks>
internal sealed class AheadCompiler
{
    private readonly Queue<MethodBase> _pending;
    private readonly HashSet<string> _queued = new();
    private int _compiled;

    public AheadCompiler(IEnumerable<MethodBase> methods) => _pending = new Queue<MethodBase>(methods);

    public bool IsDone => _pending.Count == 0;

    /// <summary>The share compiled of what is known so far; more is found as it goes, so it can fall back a little.</summary>
    public float Progress => _compiled / (float)Math.Max(1, _compiled + _pending.Count);

    /// <summary>Compiles up to <paramref name="count"/> methods and queues the instantiations they call.</summary>
    public void Step(int count)
    {
        for (var i = 0; i < count && _pending.TryDequeue(out var method); i++)
        {
            Compile(method);
            _compiled++;
            foreach (var called in CalledInstantiations.Of(method))
            {
                Queue(called);
                // Type initializers run without being named, on the first use of their type.
                if (called.DeclaringType is { IsConstructedGenericType: true, TypeInitializer: { } initializer }) Queue(initializer);
            }
        }
    }

    private void Queue(MethodBase method)
    {
        if (_queued.Add(SharedBodyKey(method))) _pending.Enqueue(method);
    }

    private static void Compile(MethodBase method)
    {
        if (method.GetMethodBody() is null) return;
        var (typeArguments, methodArguments) = CalledInstantiations.TypeArgumentsOf(method);
        try
        {
            if (typeArguments.Length + methodArguments.Length == 0) RuntimeHelpers.PrepareMethod(method.MethodHandle);
            else RuntimeHelpers.PrepareMethod(method.MethodHandle, [.. typeArguments.Concat(methodArguments).Select(type => type.TypeHandle)]);
        }
        catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException or MissingMethodException or InvalidOperationException or NotSupportedException)
        {
            // A method the runtime cannot compile ahead is compiled when it first runs, as without preparation.
        }
    }

    /// <summary>The method and its type arguments, with every reference type standing for all of them.</summary>
    private static string SharedBodyKey(MethodBase method)
    {
        var (typeArguments, methodArguments) = CalledInstantiations.TypeArgumentsOf(method);
        return $"{method.Module.ModuleVersionId}:{method.MetadataToken}:{string.Join(",", typeArguments.Select(Shared))};{string.Join(",", methodArguments.Select(Shared))}";
    }

    private static string Shared(Type type) =>
        !type.IsValueType ? "ref"
        : type.IsConstructedGenericType ? $"{type.GetGenericTypeDefinition().FullName}[{string.Join(",", type.GetGenericArguments().Select(Shared))}]"
        : type.FullName ?? type.Name;
}
