using System.Numerics;
using SecondChance.Content.Chapters;
using Vesta;
using Vesta.CameraRig;
using Vintor.Cameras;

namespace SecondChance.Content.Fight;

/// <summary>
/// The fight's own shot: over the player's shoulder and off to the side, so both fighters, the enemy's wind-up
/// and its warning read in portrait. It waits below every other camera until the fight starts, goes live for the fight, and steps back after a win;
/// its shaker shakes it on every landed punch.
/// </summary>
public static class FightCamera
{
    public const float FieldOfView = 46f;

    /// <summary>The priority of the fight's camera before and after the fight: below every other camera.</summary>
    public const int Waiting = int.MinValue;

    public static (VirtualCamera Camera, ShakeCamera Shaker) Build(World world, Transform parent, FightSetup setup, Vector3 toEnemy)
    {
        var side = Vector3.Cross(EulerMath.WorldUp, toEnemy);
        var shot = world.CreateObject("Fight camera", parent);
        shot.Transform.Position = setup.Centre + side * 2.3f - toEnemy * 3.6f + new Vector3(0f, 2.2f, 0f);
        shot.Transform.LookAt(setup.Centre + toEnemy * 0.2f + new Vector3(0f, 1.2f, 0f));
        var camera = shot.AddComponent<VirtualCamera>(c =>
        {
            c.FieldOfView = FieldOfView;
            c.Priority = Waiting;
        });
        var shaker = shot.AddComponent<ShakeCamera>(s =>
        {
            s._mainVirtualCamera = camera;
            s._shakeIntensity = 0.9f;
            s._shakeTime = 0.25f;
            s._customNoiseProfile = ChapterDirector.GavelShake;
        });
        return (camera, shaker);
    }
}
