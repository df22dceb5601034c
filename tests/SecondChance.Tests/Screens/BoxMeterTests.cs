/*
 * Covers three parts of the cash screens: a needle that swings between two angles, boxes that
 * light up and offer a multiplied reward when the needle enters them, and a counter that pays once
 * per turn. The tests build the components in a fresh world, step frames and read angles, colours
 * and texts. Swing and collisions need frames to pass, while a click on the counter changes its
 * text at once.
 */
using System.Numerics;
using Vesta;
using Vesta.Physics;
using Vesta.Ui;
using Vintor.Screens;

namespace SecondChance.Tests.Screens;

[Collection(SystemStateCollection.Name)]
public sealed class BoxMeterTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    private World World => _game.World;

    [Fact]
    public void The_needle_swings_to_minus_70_first_and_reverses_exactly_at_both_extremes()
    {
        var needle = World.CreateObject("Needle").AddComponent<CashMetereNiddle>(n => n.duration = 0.5f);
        var angles = new List<float>();

        // The angle is sampled in each of 150 frames, enough to meet both extremes; a longer
        // duration on the needle would need more frames.
        for (var frame = 0; frame < 150; frame++)
        {
            _game.Host.Step();
            angles.Add(Signed(needle.Transform.LocalEulerAngles.Z));
        }

        // Minimum and maximum must match to three decimals, so the needle neither overshoots an
        // extreme nor turns back short of it.
        Assert.Equal(-70f, angles.Min(), 3);
        Assert.Equal(70f, angles.Max(), 3);
        // The first sample within 0.01 of either extreme must be negative, which fixes the
        // direction of the opening swing.
        var firstExtreme = angles.First(a => Math.Abs(a) > 69.99f);
        Assert.True(firstExtreme < 0f);

        needle.StopNeedle();
        // The needle gets two frames to come to rest before the reference angle is read; ten more
        // must not change it.
        _game.Host.Step(2);
        var stopped = needle.Transform.LocalEulerAngles.Z;
        _game.Host.Step(10);
        Assert.Equal(stopped, needle.Transform.LocalEulerAngles.Z);
    }

    [Fact]
    public void A_box_the_needle_enters_lights_up_and_offers_its_multiple_of_the_reward()
    {
        var economy = World.CreateObject("Economy").AddComponent<EconomyManager>();
        var doubleText = World.CreateUiObject("Offer").AddComponent<Text>();
        economy.doubleCashTxt = doubleText;
        var image = World.CreateUiObject("Box").AddComponent<Image>(i => i.Color = Color.White.WithAlpha(0.5f));
        var box = image.GameObject.AddComponent<CashMeterBoxes>(b =>
        {
            b.img = image;
            // The multiple is applied to a reward of 100, hence the "$300" expected once the
            // needle is inside.
            b.multiplayerNumber = 3;
        });
        box.GameObject.AddComponent<BoxCollider2D>(c => c.IsTrigger = true);
        var needle = World.CreateObject("NeedleTip");
        needle.Transform.Position = new Vector3(5f, 0f, 0f);
        needle.AddComponent<BoxCollider2D>();
        // Kinematic and free of gravity, the needle's body stays where the test puts it, so
        // entering and leaving happen on chosen frames.
        needle.AddComponent<Rigidbody>(r =>
        {
            r.IsKinematic = true;
            r.UseGravity = false;
        });
        _game.Host.Step();

        needle.Transform.Position = Vector3.Zero;
        _game.Host.Step(2);
        Assert.Equal(1f, image.Color.A);
        Assert.Equal("$300", doubleText.Value);

        needle.Transform.Position = new Vector3(5f, 0f, 0f);
        _game.Host.Step(2);
        // Leaving brings back the alpha of 0.5 the image started with, so lighting up must not
        // lose the resting colour.
        Assert.Equal(0.5f, image.Color.A);
    }

    [Fact]
    public void The_counter_adds_once_per_turn_and_turns_a_quarter()
    {
        var needle = World.CreateUiObject("Needle").RectTransform!;
        var text = World.CreateUiObject("Cash").AddComponent<Text>();
        var meter = World.CreateObject("Meter").AddComponent<CashMeter>(m =>
        {
            m.needle = needle;
            m.cashText = text;
        });
        _game.Host.Step();
        Assert.Equal("Cash: $0", text.Value);

        meter.GetCashButtonClicked();
        // This click comes while the needle is still turning and is ignored: one click pays 20,
        // and two would have made 40.
        meter.GetCashButtonClicked();
        Assert.Equal("Cash: $20", text.Value);
        _game.Host.RunFor(1.1);

        Assert.False(meter.isRotating);
        Assert.Equal(90f, needle.LocalEulerAngles.Z, 2);
    }

    /// <summary>
    /// Euler angles are read here as 0 to 360, so a needle at -70 shows up as 290; subtracting 360
    /// restores the sign that the minimum and the direction check rely on.
    /// </summary>
    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
