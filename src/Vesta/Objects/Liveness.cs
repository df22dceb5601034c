using System.Diagnostics.CodeAnalysis;

namespace Vesta;

public static class Liveness
{
    /// <summary>
    /// False for null, for destroyed objects and for objects of a scene that has been unloaded.
    /// Every "if it exists" check goes through here; never compare engine objects with null to mean alive.
    /// </summary>
    public static bool IsAlive([NotNullWhen(true)] this VestaObject? obj) => obj is not null && obj.IsAliveCore;
}
