using System.Collections;
using Vesta;
using Vesta.CameraRig;
using Vesta.Routines;

using Vintor.Screens;

namespace Vintor.Cameras;

/// <summary>Shakes the scene's main virtual camera for a fixed time when asked; a new request restarts the full time.</summary>
public sealed class ShakeCamera : Behaviour
{
    public float _shakeIntensity;
    public float _shakeTime;
    public NoiseProfile? _customNoiseProfile;
    public VirtualCamera? _mainVirtualCamera;
    public PerlinNoise? noiseComponent;
    public RoutineHandle? shakeCamRoutine;

    /// <summary>Starts (or restarts) a shake; bound to authored moments such as the gavel.</summary>
    public void StartCameraShake()
    {
        // A player who asked for reduced motion gets no shake.
        if (!_mainVirtualCamera.IsAlive() || PlayerPreferences.ReducedMotion(World)) return;
        if (shakeCamRoutine is { IsRunning: true } running)
        {
            StopRoutine(running);
            shakeCamRoutine = null;
        }
        noiseComponent ??= _mainVirtualCamera.AddNoise();
        noiseComponent.AmplitudeGain = _shakeIntensity;
        noiseComponent.FrequencyGain = 0.5f;
        noiseComponent.Profile = _customNoiseProfile;
        shakeCamRoutine = StartRoutine(ShakeCamRoutine(noiseComponent));
    }

    private IEnumerator ShakeCamRoutine(PerlinNoise noise)
    {
        var remaining = _shakeTime;
        while (remaining > 0f)
        {
            remaining -= Time.DeltaTime;
            yield return null;
        }
        noise.AmplitudeGain = 0f;
        noise.FrequencyGain = 0f;
    }
}
