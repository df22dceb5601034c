using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Vesta.Tweens;

/// <summary>
/// Starts loading an object's memory ahead of its use. A frame at the playables' events reads state no frame inside
/// a window touches, object after object; asked for a few playables ahead, those loads overlap the work on the
/// ones before instead of each stalling its own.
/// </summary>
internal static class CacheHints
{
    private const int LineBytes = 64;

    /// <summary>Bytes before an array's first element: its type and its length.</summary>
    private const int ArrayHeaderBytes = 16;

    /// <summary>More than this many bytes of one object would crowd out what the hints are for.</summary>
    private const int MostBytes = 1024;

    /// <summary>Asks for the first <paramref name="count"/> elements of <paramref name="array"/>.</summary>
    internal static void PrefetchElements<T>(T[] array, int count) => Prefetch(array, ArrayHeaderBytes + count * Unsafe.SizeOf<T>());

    /// <summary>Asks for the first <paramref name="bytes"/> of <paramref name="target"/>; a hint only, never a read.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static unsafe void Prefetch(object? target, int bytes)
    {
        if (!Sse.IsSupported || target is null)
        {
            return;
        }

        // The object's address as it is now; should the collector move it first, the hint is merely wasted.
        var address = *(byte**)Unsafe.AsPointer(ref target);
        var end = Math.Min(bytes, MostBytes);
        for (var offset = 0; offset < end; offset += LineBytes)
        {
            Sse.Prefetch0(address + offset);
        }
    }
}
