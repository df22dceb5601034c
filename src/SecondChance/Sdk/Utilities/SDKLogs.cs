/*
 * Funnels three severities into Write, which reads the settings switch on each call, so a message
 * is dropped when logging is off or when no world is bound to supply a log.
 */
using KestovaSDK.Base;
using KestovaSDK.Modules.Settings;
using Vesta;

namespace KestovaSDK.Utilites;

/// <summary>The SDK's log lines, written only while the settings have SDK logs on.</summary>
public static class SDKLogs
{
    public const string Prefix = "<b><color=#22a7f0>SDK Log : </color></b>";

    public static void ShowMessage(string message) => Write(LogLevel.Info, message);

    public static void ShowWarning(string message) => Write(LogLevel.Warning, message);

    public static void ShowError(string message) => Write(LogLevel.Error, message);

    private static void Write(LogLevel level, string message)
    {
        if (!SDKSettings.Instance.InternalLogs) return;
        SdkRuntime.World?.Log.Write(level, Prefix + message);
    }
}
