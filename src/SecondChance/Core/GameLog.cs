/*
 * Sends rich-text-tagged lines to the current world's log, reading the catalogue's switch on every
 * call.
 */
namespace Vintor.Core;

/// <summary>The game's own log lines, with a coloured prefix, switched by the catalogue's two log switches.</summary>
public static class GameLog
{
    public const string Prefix = "<b><color=#22a7f0>Game Log : </color></b>";
    public const string InitPrefix = "<b><color=#00be0e>Game Log : </color></b>";

    /// <summary>
    /// Singleton&lt;T&gt;.Init calls this last, after registering, so a duplicate that removes
    /// itself logs nothing.
    /// </summary>
    public static void InitMessage<T>()
    {
        if (GameData.Instance.InitLogs) GameWorld.Current.Log.Info(InitPrefix + typeof(T).Name + " Initialized!");
    }

    public static void ShowMessage(string text)
    {
        if (GameData.Instance.EnableLogs) GameWorld.Current.Log.Info(Prefix + text);
    }

    public static void ShowWarning(string text)
    {
        if (GameData.Instance.EnableLogs) GameWorld.Current.Log.Warning(Prefix + text);
    }

    /// <summary>
    /// EnableLogs silences errors too; the save code writes to the world's log directly, so its
    /// failures show regardless.
    /// </summary>
    public static void ShowError(string text)
    {
        if (GameData.Instance.EnableLogs) GameWorld.Current.Log.Error(Prefix + text);
    }
}
