using KestovaSDK.Modules.Settings;
using Vesta;

namespace KestovaSDK.Base;

/// <summary>
/// The world the SDK's static parts (settings, stored keys, logs) work against: the world of the registered
/// manager. Tests bind a world of their own and reset every static of the SDK between runs.
/// </summary>
public static class SdkRuntime
{
    /// <summary>The bound world, or null before the boot scene's manager exists.</summary>
    public static World? World { get; private set; }

    /// <summary>Binds the SDK to <paramref name="world"/>; the settings are looked up again in its resources.</summary>
    public static void Bind(World world)
    {
        World = world;
        SDKSettings.ForgetCached();
    }

    /// <summary>Returns every static of the SDK to its initial value, as at process start.</summary>
    public static void ResetStatics()
    {
        World = null;
        SDKSettings.ForgetCached();
        SDKBase.Configure(new SdkBuildSettings());
        KestovaSdkManagerBase.ResetStatics();
        Utilites.InternetChecker.ResetStatics();
    }
}
