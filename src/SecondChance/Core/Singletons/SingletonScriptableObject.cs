namespace Vintor.Core.Singletons;

/// <summary>
/// A settings asset loaded once, on first use, from the resource named after its type; without such a
/// resource an empty asset with the defaults stands in for the rest of the run.
/// </summary>
public abstract class SingletonScriptableObject<T> where T : SingletonScriptableObject<T>, new()
{
    public const string ObjectPath = "Resources";
    public const string ObjectExtension = ".asset";

    private static T? _instance;

    public static T Instance => _instance ??= Loaded ?? new T();

    /// <summary>The asset when there is one, without settling on the empty stand-in (for readers that run before the resources exist).</summary>
    public static T? Loaded => _instance ?? GameWorld.Current.Resources.Load<T>(typeof(T).Name);

    internal static void Forget() => _instance = null;
}
