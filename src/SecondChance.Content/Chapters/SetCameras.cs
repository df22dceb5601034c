using System.Numerics;
using Vesta;
using Vesta.CameraRig;

namespace SecondChance.Content.Chapters;

/// <summary>The two camera set-ups a chapter's set places: a fixed shot, and a shot that follows an actor and frames its head.</summary>
public static class SetCameras
{
    /// <summary>Where a set's cameras rest; a mini-game's own view stands above it.</summary>
    public const int RestPriority = 10;

    public static VirtualCamera Fixed(World world, Transform parent, CameraId id, Vector3 position, Vector3 lookAt, float fov, int priority = RestPriority)
    {
        var camera = world.CreateObject(id.Name, parent);
        camera.Transform.Position = position;
        camera.Transform.LookAt(lookAt);
        return camera.AddComponent<VirtualCamera>(c =>
        {
            c.FieldOfView = fov;
            c.Priority = priority;
        });
    }

    /// <param name="inTargetSpace">The offset turns with the actor (in front of the face stays in front); otherwise it is a world offset.</param>
    public static VirtualCamera Following(World world, Transform parent, CameraId id, GameObject actor, Vector3 offset, float fov = 50f, bool inTargetSpace = true, int priority = RestPriority)
    {
        var head = actor.Transform.Find("Body/Head") ?? throw new InvalidOperationException($"the actor \"{actor.Name}\" has no head to frame");
        return world.CreateObject(id.Name, parent).AddComponent<VirtualCamera>(c =>
        {
            c.FieldOfView = fov;
            c.Priority = priority;
            c.Follow = actor.Transform;
            c.FollowOffset = offset;
            c.OffsetInTargetSpace = inTargetSpace;
            c.LookAt = head;
        });
    }
}
