using System.Numerics;
using Vesta;

namespace Vintor.MiniGames;

/// <summary>
/// Walks its object along authored waypoints while the touch area (or Space) is held, turned the way it goes, and
/// stops where it is on release: the hold-to-walk of the sneaking and walking scenes. Checkpoint zones along the
/// path do the rest.
/// </summary>
public sealed class PathWalker : Behaviour, IMiniGameProgress
{
    public List<Transform?> waypoints = new();

    /// <summary>World units per second.</summary>
    public float speed = 1.5f;
    public int nextWaypoint;
    public bool isHeld;
    public GameObject? tutorialImage;
    public VestaEvent onWaypointReached = new();

    public int StepCount => waypoints.Count;

    public int StepsDone => nextWaypoint;

    public void OnPointerDown()
    {
        isHeld = true;
        if (tutorialImage.IsAlive() && tutorialImage.ActiveSelf) tutorialImage.SetActive(false);
    }

    public void OnPointerUp() => isHeld = false;

    protected override void Update()
    {
        if (!isHeld || nextWaypoint >= waypoints.Count) return;
        if (waypoints[nextWaypoint] is not { } waypoint || !waypoint.IsAlive())
        {
            // A missing waypoint is passed over rather than holding the walk up for good.
            nextWaypoint++;
            return;
        }
        var position = Transform.Position;
        var toTarget = waypoint.Position - position;
        var step = speed * Time.DeltaTime;
        var flat = new Vector3(toTarget.X, 0f, toTarget.Z);
        if (flat.LengthSquared() > 1e-8f) Transform.LookAt(position + flat);
        if (toTarget.Length() <= step)
        {
            Transform.Position = waypoint.Position;
            nextWaypoint++;
            onWaypointReached.Invoke();
            return;
        }
        Transform.Position = position + Vector3.Normalize(toTarget) * step;
    }
}
