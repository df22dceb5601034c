namespace Vintor.Platform;

/// <summary>One remote value with the service's readings of it.</summary>
public interface IRemoteConfigValue
{
    bool BooleanValue { get; }

    long LongValue { get; }

    string StringValue { get; }
}
