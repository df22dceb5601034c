/*
 * Checks how signals emitted by a timeline reach receivers on the player's object: matching goes
 * by signal instance, and one failing listener does not keep the marker from the others.
 */
using Vesta.Timelines;

namespace Vesta.Tests.Timelines;

public class SignalReceiverTests
{
    [Fact]
    public void ReactionsAnswerTheVerySameSignalAssetNotOneWithTheSameName()
    {
        var f = new TimelineFixture();
        var choice = new Signal("Choice");
        var lookalike = new Signal("Choice");
        var heard = new List<string>();
        var receiver = f.Player.GameObject.AddComponent<SignalReceiver>();
        receiver.On(choice).AddListener(() => heard.Add("choice"));
        // Asking twice must give the same event, or listeners added through separate calls would
        // be split.
        Assert.Same(receiver.On(choice), receiver.On(choice));
        var asset = new TimelineAsset("t", 2);
        asset.Emit(0.5, lookalike);
        asset.Emit(1.0, choice);
        f.Start(asset);

        f.Host.RunFor(1.5);

        // Both emit times have passed, so a match by name would have given two entries.
        Assert.Equal(new[] { "choice" }, heard);
    }

    [Fact]
    public void ReceiverThatThrowsIsReportedAndTheOthersStillHearTheMarker()
    {
        var f = new TimelineFixture();
        // Lets the run go on past the handler's exception, which is then read from the world's
        // count.
        f.Host.RethrowExceptions = false;
        var signal = new Signal("Boom");
        var thrower = f.Player.GameObject.AddComponent<SignalReceiver>();
        thrower.On(signal).AddListener(() => throw new InvalidOperationException("handler failed"));
        // Added after the thrower, so it shows that delivery continues past the failure.
        var after = f.Player.GameObject.AddComponent<MarkerRecorder>();
        var asset = new TimelineAsset("t", 1);
        asset.Emit(0.2, signal);
        f.Start(asset);

        f.Host.RunFor(0.5);

        Assert.Equal(1, f.World.UnhandledExceptionCount);
        Assert.Single(after.Heard);
        Assert.Single(f.Recorder.Heard);
        Assert.Equal(PlayState.Playing, f.Player.State);
    }
}
