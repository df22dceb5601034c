using System.Reflection;
using System.Reflection.Emit;

namespace SecondChance.Content.Level;

/// <summary>
/// Reads a method's IL for the closed generic methods it calls, creates or takes the address of (a
/// <c>List&lt;Clip&gt;.Add</c>, a <c>Track&lt;Shot&gt;</c> constructor), with the method's own type arguments
/// substituted. Each such instantiation has code of its own that the runtime compiles on first use.
/// </summary>
public static class CalledInstantiations
{
    private static readonly Dictionary<short, OperandType> Operands = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value, code => code.OperandType);

    private static readonly HashSet<short> Calls = [OpCodes.Call.Value, OpCodes.Callvirt.Value, OpCodes.Newobj.Value, OpCodes.Ldftn.Value, OpCodes.Ldvirtftn.Value];

    public static IEnumerable<MethodBase> Of(MethodBase method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il is null) yield break;
        var (typeArguments, methodArguments) = TypeArgumentsOf(method);
        var at = 0;
        while (at < il.Length)
        {
            short code = il[at++];
            if (code == 0xFE && at < il.Length) code = (short)(0xFE00 | il[at++]);
            if (!Operands.TryGetValue(code, out var operand)) yield break;
            if (Calls.Contains(code) && at + 4 <= il.Length)
            {
                var called = Resolve(method.Module, BitConverter.ToInt32(il, at), typeArguments, methodArguments);
                if (called is not null && IsClosedInstantiation(called)) yield return called;
            }
            at += operand switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * (at + 4 <= il.Length ? BitConverter.ToInt32(il, at) : 0),
                _ => 4,
            };
        }
    }

    /// <summary>The type arguments of the method's type and of the method itself (empty when not generic).</summary>
    public static (Type[] OfType, Type[] OfMethod) TypeArgumentsOf(MethodBase method) =>
        (method.DeclaringType is { IsGenericType: true } declaring ? declaring.GetGenericArguments() : [],
         method.IsGenericMethod ? method.GetGenericArguments() : []);

    private static bool IsClosedInstantiation(MethodBase method) =>
        !method.ContainsGenericParameters && !method.IsAbstract &&
        (method.IsGenericMethod || method.DeclaringType is { IsConstructedGenericType: true });

    private static MethodBase? Resolve(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        try
        {
            return module.ResolveMethod(token, typeArguments, methodArguments);
        }
        catch (Exception e) when (e is ArgumentException or TypeLoadException or MissingMethodException or BadImageFormatException or FileNotFoundException)
        {
            // A call the reader cannot resolve is compiled when it first runs, as without preparation.
            return null;
        }
    }
}
