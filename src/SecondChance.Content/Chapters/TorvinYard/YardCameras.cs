using System.Numerics;
using Vesta;
using Vesta.CameraRig;

namespace SecondChance.Content.Chapters.TorvinYard;

/// <summary>The yard's two kinds of set-up: a fixed shot at a point, and a close-up that follows a speaker's head from an offset in the speaker's own frame (+Z is in front of the face).</summary>
public static class YardCameras
{
    public static VirtualCamera At(World world, Transform parent, CameraId id, Vector3 position, Vector3 lookAt, float fieldOfView, int priority = 10)
    {
        var shot = world.CreateObject(id.Name, parent);
        shot.Transform.Position = position;
        shot.Transform.LookAt(lookAt);
        return shot.AddComponent<VirtualCamera>(c =>
        {
            c.FieldOfView = fieldOfView;
            c.Priority = priority;
        });
    }

    public static VirtualCamera OnFace(World world, Transform parent, CameraId id, GameObject actor, Vector3 offset, float fieldOfView = 48f) =>
        world.CreateObject(id.Name, parent).AddComponent<VirtualCamera>(c =>
        {
            c.FieldOfView = fieldOfView;
            c.Follow = actor.Transform;
            c.FollowOffset = offset;
            c.OffsetInTargetSpace = true;
            c.LookAt = actor.Transform.Find("Body/Head");
        });
}
