namespace KestovaSDK.Data;

/// <summary>The authoring container of one identifier row per platform; the run time reads only the settings' row.</summary>
public sealed class GameIDs
{
    public List<IDs> IDs = new();
}
