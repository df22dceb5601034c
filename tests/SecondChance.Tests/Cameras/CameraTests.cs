/*
 * Checks two camera helpers on a headless host that is stepped by hand: a shake that raises a
 * virtual camera's noise gains for a set time, and a tag that turns towards the camera. The shake
 * tests share Rig, which wires a ShakeCamera to a camera; they then request a shake, advance game
 * time and read the gains.
 */
using System.Numerics;
using Vesta;
using Vesta.CameraRig;
using Vesta.Hosting;
using Vintor.Cameras;

namespace SecondChance.Tests.Cameras;

public class CameraTests
{
    private static (HeadlessHost Host, ShakeCamera Shake, VirtualCamera Camera) Rig(float shakeTime)
    {
        var host = new HeadlessHost();
        var camera = host.World.CreateObject("vcam").AddComponent<VirtualCamera>();
        var profile = new NoiseProfile("shake") { PositionX = [new NoiseOctave(0.2f, 3f)] };
        var shake = host.World.CreateObject("shaker").AddComponent<ShakeCamera>(s =>
        {
            s._mainVirtualCamera = camera;
            s._shakeIntensity = 2f;
            s._shakeTime = shakeTime;
            s._customNoiseProfile = profile;
        });
        // One step passes before the rig is handed over, so the tests request their shake on
        // components already in the running world.
        host.Step();
        return (host, shake, camera);
    }

    [Fact]
    public void A_second_request_restarts_the_full_shake_time()
    {
        var (host, shake, camera) = Rig(shakeTime: 0.5f);
        shake.StartCameraShake();
        Assert.Equal(2f, camera.Noise!.AmplitudeGain);
        Assert.Equal(0.5f, camera.Noise.FrequencyGain);
        // The second request comes 0.3 s into a 0.5 s shake and moves its end from 0.5 s to 0.8 s.
        // The next check is at 0.75 s, between the two ends, and the last at 0.85 s, past both.
        host.RunFor(0.3);
        shake.StartCameraShake();
        host.RunFor(0.45);
        Assert.Equal(2f, camera.Noise.AmplitudeGain); // the first shake would have ended by now
        host.RunFor(0.1);
        Assert.Equal(0f, camera.Noise.AmplitudeGain);
        Assert.Equal(0f, camera.Noise.FrequencyGain);
        Assert.Same(camera.Noise, shake.noiseComponent); // the stage stays, silent, for later shakes
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_shake_of_no_length_clears_the_gains_on_its_first_step(float shakeTime)
    {
        var (host, shake, camera) = Rig(shakeTime);
        shake.StartCameraShake();
        // No step has run since the request, so the routine must do its first part inside the
        // call, find no time left, clear the gains and end there.
        Assert.Equal(0f, camera.Noise!.AmplitudeGain);
        Assert.False(shake.shakeCamRoutine!.Value.IsRunning);
        host.Step();
        Assert.Equal(0f, camera.Noise.AmplitudeGain);
    }

    [Fact]
    public void The_shake_lasts_its_time_in_game_frames_and_ends_on_the_step_after()
    {
        var (host, shake, camera) = Rig(shakeTime: 0.1f); // six frames of 1/60 s
        shake.StartCameraShake();                         // the first step already counts one frame
        // With the frame counted inside the call, four steps make five frames, about 0.083 s of
        // 0.1 s, so the gain still stands.
        host.Step(4);
        Assert.Equal(2f, camera.Noise!.AmplitudeGain);
        host.Step(3); // float frame times may leave a sliver after the sixth frame: one more step at most
        Assert.Equal(0f, camera.Noise.AmplitudeGain);
    }

    [Fact]
    public void Without_a_virtual_camera_a_shake_request_does_nothing()
    {
        var host = new HeadlessHost();
        var shake = host.World.CreateObject("shaker").AddComponent<ShakeCamera>();
        // The shaker has no camera set, so the request must return before it makes a noise stage
        // or starts a routine.
        shake.StartCameraShake();
        Assert.Null(shake.noiseComponent);
        Assert.Null(shake.shakeCamRoutine);
    }

    [Fact]
    public void A_name_tag_faces_the_camera_every_frame()
    {
        var host = new HeadlessHost();
        var cam = host.World.CreateObject("cam").Transform;
        cam.Position = new Vector3(0, 2, -10);
        var tag = host.World.CreateObject("tag").AddComponent<LookAtCam>(l => l.cam = cam);
        host.Step();
        Assert.True(Vector3.Distance(Vector3.Normalize(cam.Position - tag.Transform.Position), tag.Transform.Forward) < 1e-4f);
        // Seen from the tag at the origin, the camera now lies along +X. A tag that turned only
        // once would still face the earlier position.
        cam.Position = new Vector3(10, 0, 0);
        host.Step();
        Assert.True(Vector3.Distance(Vector3.UnitX, tag.Transform.Forward) < 1e-4f);
    }
}
