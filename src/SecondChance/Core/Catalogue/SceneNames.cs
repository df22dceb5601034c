namespace Vintor.Core;

/// <summary>The exact build-list names of the level scenes.</summary>
public static class SceneNames
{
    public const string PirateStory = "Pirate-Story";
    public const string PrisonInteriorTorvin = "Prison_Interior TORVIN";

    /// <summary>The scene name of <paramref name="scene"/>; the empty text for a value outside the table.</summary>
    public static string ToSceneName(this SceneName scene) => scene switch
    {
        SceneName.CourtRoom => "court room final",
        SceneName.ShipSceneA => "ship scene",
        SceneName.ShipSceneB => "ship scene_B(part)",
        SceneName.Dockyard => "Dockyard",
        SceneName.PrisonExteriorBellam => "Prison_Exterior Bellam",
        SceneName.PrisonExteriorTorvin => "Prison_Exterior TORVIN",
        SceneName.PrisonInteriorTorvin => PrisonInteriorTorvin,
        SceneName.DreamSequence => "Dream-Sequence",
        SceneName.PirateScene => PirateStory,
        _ => "",
    };
}
