using System.Globalization;
using Vesta;

namespace KestovaSDK;

/// <summary>The manager placed in the boot scene: it shows the version, the loading bar and its percentage.</summary>
public sealed class KestovaSdkManager : KestovaSdkManagerBase
{
    private VestaEvent? _loadCallback;

    /// <summary>Invoked once, right before the first game scene activates.</summary>
    public VestaEvent? OnLoaded
    {
        get => _loadCallback;
        set => _loadCallback = value;
    }

    /// <summary>"Loading   {0}%" for a bar filled to <paramref name="fill"/>, rounded with halves to the even neighbour.</summary>
    public static string LoadingText(float fill) =>
        string.Format(CultureInfo.InvariantCulture, "Loading   {0}%", (int)MathF.Round(fill * 100f, MidpointRounding.ToEven));

    protected override void LoadCallback() => _loadCallback?.Invoke();
}
