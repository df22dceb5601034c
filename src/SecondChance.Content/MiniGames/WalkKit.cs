using System.Numerics;
using SecondChance.Content.Art;
using Vesta;
using Vesta.Physics;
using Vesta.Rendering;
using Vintor.MiniGames;

namespace SecondChance.Content.MiniGames;

/// <summary>
/// Hold-to-walk for a character along a path with a checkpoint zone at each waypoint: hold the screen (or Space) and
/// the character walks (or sneaks) on, stopping on release; each zone fires once as the character enters it, and
/// the last one completes the mini-game. The character is tagged "Player" and given a collider. The root starts
/// inactive; the level flow activates and starts it.
/// </summary>
public sealed record WalkKit(GameObject Root, MiniGameBase MiniGame, PathWalker Walker, IReadOnlyList<OnCheckPointReached> Checkpoints)
{
    public static readonly Vector3 ZoneSize = new(0.6f, 2f, 0.6f);
    public static readonly Vector3 WalkerSize = new(0.4f, 1.6f, 0.4f);

    /// <param name="sneaking">A sneaking scene's mini-game (its start only announces itself) instead of a walking one.</param>
    public static WalkKit Build(World world, Transform? parent, GameObject character, IReadOnlyList<Vector3> path, bool sneaking, float speed = 1.5f)
    {
        if (path.Count == 0) throw new Validation.ContentException($"The walk of \"{character.Name}\" has no waypoints.");
        var root = world.CreateObject(sneaking ? "Sneaking mini-game" : "Walking mini-game", parent);
        MiniGameBase miniGame = sneaking ? root.AddComponent<SneakingMinigame>() : root.AddComponent<WalkingMiniGame>();
        character.Tag = OnCheckPointReached.PlayerTag;
        if (character.GetComponent<BoxCollider>() is null)
            character.AddComponent<BoxCollider>(c => c.Size = WalkerSize).Center = new Vector3(0f, WalkerSize.Y * 0.5f, 0f);

        var waypoints = new List<Transform?>();
        var checkpoints = new List<OnCheckPointReached>();
        for (var i = 0; i < path.Count; i++)
        {
            var point = Shapes.Group(world, root.Transform, "Checkpoint " + (i + 1), path[i]);
            waypoints.Add(point.Transform);
            point.AddComponent<BoxCollider>(c =>
            {
                c.IsTrigger = true;
                c.Size = ZoneSize;
                c.Center = new Vector3(0f, ZoneSize.Y * 0.5f, 0f);
            });
            var zone = point.AddComponent<OnCheckPointReached>();
            // A glowing disc shows where the next stops are; each goes out as the character reaches it.
            var marker = Shapes.Part(world, point.Transform, "Marker", MeshKind.Cylinder, new Vector3(0f, 0.01f, 0f), new Vector3(0.5f, 0.01f, 0.5f), WorldPalette.Gold, emissive: true);
            zone.onCheckPointReachedEvent.Add(zone.DisableCollider);
            zone.onCheckPointReachedEvent.Add(marker.SetActive, false);
            checkpoints.Add(zone);
        }
        checkpoints[^1].onCheckPointReachedEvent.Add(miniGame.CompleteMiniGame);

        var walker = character.AddComponent<PathWalker>(w =>
        {
            w.waypoints = waypoints;
            w.speed = speed;
        });
        var hud = MiniGameHud.Build(world, root.Transform, sneaking ? "Sneak" : "Walk");
        hud.TouchArea(walker.OnPointerDown, walker.OnPointerUp);
        walker.tutorialImage = hud.Hint(sneaking ? "HOLD TO SNEAK" : "HOLD TO WALK", "or hold SPACE");
        hud.Counter(walker, "Checkpoints left: {0}");
        hud.ChimeOnCompletion(miniGame);
        root.SetActive(false);
        return new WalkKit(root, miniGame, walker, checkpoints);
    }
}
