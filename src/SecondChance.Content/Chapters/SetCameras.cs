using System.Numerics;
using Vesta;
using Vesta.CameraRig;

namespace SecondChance.Content.Chapters;

/// <summary>
/// The camera set-ups a set places: a fixed view aimed at a point, and a close-up that stays in front of an actor's
/// face wherever the actor stands or turns (its offset in the actor's own frame, +Z ahead of the face).
/// </summary>
public static class SetCameras
{
    public const int RestPriority = 10;

    public static VirtualCamera Fixed(World world, Transform parent, string name, Vector3 position, Vector3 lookAt, float fov, int priority = RestPriority)
    {
        var camera = world.CreateObject(name, parent);
        camera.Transform.Position = position;
        camera.Transform.LookAt(lookAt);
        return camera.AddComponent<VirtualCamera>(c =>
        {
            c.FieldOfView = fov;
            c.Priority = priority;
        });
    }

    public static VirtualCamera Following(World world, Transform parent, string name, GameObject actor, Vector3 offset, int priority = RestPriority, float fov = 50f)
    {
        var head = actor.Transform.Find("Body/Head")!;
        return world.CreateObject(name, parent).AddComponent<VirtualCamera>(c =>
        {
            c.FieldOfView = fov;
            c.Priority = priority;
            c.Follow = actor.Transform;
            c.FollowOffset = offset;
            c.OffsetInTargetSpace = true;
            c.LookAt = head;
        });
    }
}
