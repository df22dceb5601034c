namespace Vintor.Platform;

/// <summary>A failure reported by an advert service (a load that found no advert, a show that failed).</summary>
public sealed record AdError(int Code, string Message)
{
    public override string ToString() => $"[AdError code: {Code}, message: {Message}]";
}
