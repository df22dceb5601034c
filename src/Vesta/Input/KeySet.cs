namespace Vesta.Input;

/// <summary>A set of keys as a bit mask, so a frame's keyboard state is a value that costs no allocation.</summary>
public readonly record struct KeySet(ulong Low, ulong High)
{
    public static readonly KeySet Empty = default;

    public bool Contains(Key key)
    {
        var bit = (int)key;
        return bit < 64 ? (Low & (1UL << bit)) != 0 : (High & (1UL << (bit - 64))) != 0;
    }

    public KeySet With(Key key)
    {
        var bit = (int)key;
        return bit < 64 ? this with { Low = Low | (1UL << bit) } : this with { High = High | (1UL << (bit - 64)) };
    }

    public KeySet Without(Key key)
    {
        var bit = (int)key;
        return bit < 64 ? this with { Low = Low & ~(1UL << bit) } : this with { High = High & ~(1UL << (bit - 64)) };
    }
}
