namespace Vintor.Core;

/// <summary>The scenes that play levels; <see cref="SceneNames.ToSceneName"/> gives the name under which each is loaded.</summary>
public enum SceneName
{
    CourtRoom = 0,
    ShipSceneA = 1,
    ShipSceneB = 2,
    Dockyard = 3,
    PrisonExteriorBellam = 4,
    PrisonExteriorTorvin = 5,
    PrisonInteriorTorvin = 6,
    DreamSequence = 7,
    PirateScene = 8,
}
