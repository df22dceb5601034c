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

    public static T Instance => _instance ??= GameWorld.Current.Resources.Load<T>(typeof(T).Name) ?? new T();

    internal static void Forget() => _instance = null;
}
