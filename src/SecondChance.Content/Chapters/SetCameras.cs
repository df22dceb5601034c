using System.Numerics;
using Vesta;
using Vesta.CameraRig;

namespace SecondChance.Content.Chapters;

/// <summary>
/// The camera set-ups every chapter's set places: a fixed shot, and a close-up that stays in front of an actor's face
/// wherever the actor stands or turns (its offset is in the actor's own frame, +Z ahead of the face).
/// </summary>
public static class SetCameras
{
    public static VirtualCamera Fixed(World world, Transform parent, string name, Vector3 position, Vector3 lookAt, float fov, int priority = 10)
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

    public static VirtualCamera Following(World world, Transform parent, string name, GameObject actor, Vector3 offset)
    {
        var head = actor.Transform.Find("Body/Head")!;
        return world.CreateObject(name, parent).AddComponent<VirtualCamera>(c =>
        {
            c.FieldOfView = 50f;
            c.Follow = actor.Transform;
            c.FollowOffset = offset;
            c.OffsetInTargetSpace = true;
            c.LookAt = head;
        });
    }
}
