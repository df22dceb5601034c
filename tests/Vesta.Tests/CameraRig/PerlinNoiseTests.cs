/*
 * Checks the shake that PerlinNoise adds to a virtual camera, seen through the real camera that a
 * CameraBrain drives, and the GradientNoise function on its own. Rig builds a new host with both
 * cameras at the origin, so the output position is the noise offset itself. Tests set the gains
 * after Rig returns and before stepping the host.
 */
using System.Numerics;
using Vesta.CameraRig;
using Vesta.Hosting;

namespace Vesta.Tests.CameraRig;

public class PerlinNoiseTests
{
    /// <summary>
    /// The second number of an octave bounds its offset, so X can reach 0.2 + 0.05 = 0.25 and Y
    /// 0.2. Z has no octaves and must stay at zero.
    /// </summary>
    private static readonly NoiseProfile Shake = new("shake")
    {
        PositionX = [new NoiseOctave(3f, 0.2f), new NoiseOctave(11f, 0.05f)],
        PositionY = [new NoiseOctave(4f, 0.2f)],
        RotationZ = [new NoiseOctave(2f, 1.5f)],
    };

    private static (HeadlessHost Host, Camera Output, PerlinNoise Noise) Rig()
    {
        var host = new HeadlessHost();
        var main = host.World.CreateObject("Main");
        var output = main.AddComponent<Camera>();
        main.AddComponent<CameraBrain>();
        var cam = host.World.CreateObject("Cam").AddComponent<VirtualCamera>();
        var noise = cam.AddNoise();
        Assert.Same(noise, cam.AddNoise());
        noise.Profile = Shake;
        return (host, output, noise);
    }

    [Fact]
    public void NoiseShakesWithinTheProfileTimesTheAmplitudeGain()
    {
        var (host, output, noise) = Rig();
        noise.AmplitudeGain = 2f;
        var largest = 0f;
        var positions = new HashSet<Vector3>();
        for (var i = 0; i < 120; i++)
        {
            host.Step();
            var p = output.Transform.Position;
            positions.Add(p);
            largest = Math.Max(largest, Math.Max(Math.Abs(p.X), Math.Abs(p.Y)));
            Assert.Equal(0f, p.Z, 5);
        }

        Assert.True(positions.Count > 100, "the camera moves from frame to frame");
        // The limit is the gain of 2 times the 0.25 of X, with one percent to spare. The lower
        // bound fails a shake too faint to matter.
        Assert.InRange(largest, 0.05f, 2f * 0.25f * 1.01f);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0f, 0f)]
    public void ZeroAmplitudeGainLeavesTheCameraStill(float amplitude, float frequency)
    {
        var (host, output, noise) = Rig();
        noise.AmplitudeGain = amplitude;
        noise.FrequencyGain = frequency;

        host.RunFor(1);

        Assert.Equal(Vector3.Zero, output.Transform.Position);
        Assert.Equal(Quaternion.Identity, output.Transform.Rotation);
    }

    [Fact]
    public void ZeroFrequencyGainFreezesTheOffset()
    {
        var (host, output, noise) = Rig();
        host.RunFor(0.3);
        noise.FrequencyGain = 0f;
        // This step applies the zero gain before the reference is taken; the offset need not be
        // zero, it just has to stop changing.
        host.Step();
        var frozen = output.Transform.Position;

        host.RunFor(0.5);

        Assert.Equal(frozen, output.Transform.Position);
    }

    [Fact]
    public void GradientNoiseIsSmoothAndBounded()
    {
        var previous = GradientNoise.Sample(0f);
        for (var x = 0.01f; x < 50f; x += 0.01f)
        {
            var value = GradientNoise.Sample(x);
            Assert.InRange(value, -1.0001f, 1.0001f);
            Assert.True(Math.Abs(value - previous) < 0.05f, $"jump at {x}");
            previous = value;
        }
        // Gradient noise is zero at whole numbers, here exactly.
        Assert.Equal(0f, GradientNoise.Sample(7f));
    }
}
