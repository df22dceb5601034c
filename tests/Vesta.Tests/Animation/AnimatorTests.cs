/*
 * Checks the animator's state machine, its behaviour callbacks and the posing of objects by clips.
 * Most tests build an `AnimatorController`, either by hand or with `Fighter`, attach it through
 * `Create`, set parameters and then advance `_host`. Transitions are taken while the host steps,
 * so a parameter set between steps shows its effect only after the next one. `Recorder` writes the
 * callbacks into a list that the test owns, which makes their order and number checkable.
 */
using System.Numerics;
using Vesta.Animation;
using Vesta.Hosting;

namespace Vesta.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no world is shared between
    /// cases.
    /// </summary>
    private readonly HeadlessHost _host = new();

    /// <summary>Records its callbacks as "enter Punch1", "update Punch1 0.50", "exit Punch1".</summary>
    private sealed class Recorder : StateBehaviour
    {
        /// <summary>
        /// Settable so that `Fighter` can replace the private list with the test's own when an
        /// instance is configured.
        /// </summary>
        public List<string> Log { get; set; } = new();

        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
            Log.Add($"{animator.Name} enter {stateInfo.Name}");

        public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
            Log.Add($"{animator.Name} update {stateInfo.Name} {stateInfo.NormalizedTime:0.00}");

        public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
            Log.Add($"{animator.Name} exit {stateInfo.Name}");
    }

    /// <summary>A fighter: layer 0 holds a pose, layer 1 punches from any state on "Punch1"/"Punch2" and returns to idle after one length.</summary>
    private static AnimatorController Fighter(List<string>? log = null, Action? created = null)
    {
        var controller = new AnimatorController("Fighter");
        controller.AddLayer("Base").AddState("Stance");
        var punches = controller.AddLayer("Punches");
        // The first state added to a layer is where it starts, so Idle must be added before the
        // punches.
        var idle = punches.AddState("Idle");
        foreach (var name in new[] { "Punch1", "Punch2" })
        {
            var punch = punches.AddState(name);
            punch.Length = 0.5;
            if (log is not null)
            {
                // This callback runs for each behaviour instance that is made, not once per
                // controller, so `created` can be used to count instances.
                punch.AddBehaviour<Recorder>(r =>
                {
                    r.Log = log;
                    created?.Invoke();
                });
            }
            // The trigger has the same name as the state. Being an any-state transition, it can
            // also cut from one punch straight into the other, without passing through Idle.
            punches.AddAnyStateTransition(punch).OnTrigger(name);
            // Exit time is a fraction of the state's length: 1 means the full 0.5 s.
            punch.AddTransition(idle).AtExitTime(1f);
        }
        return controller;
    }

    private Animator Create(string name, AnimatorController controller) =>
        _host.World.CreateObject(name).AddComponent<Animator>(a => a.Controller = controller);

    /// <summary>
    /// `unchecked` is needed because these hashes exceed `int.MaxValue` as unsigned numbers; the
    /// same 32 bits are read as negative ints.
    /// </summary>
    [Theory]
    [InlineData("", unchecked((int)0x811C9DC5))]
    [InlineData("a", unchecked((int)0xE40C292C))]
    [InlineData("foobar", unchecked((int)0xBF9CF968))]
    public void StringToHashIsFnv1aOfTheUtf8Bytes(string name, int expected) =>
        Assert.Equal(expected, Animator.StringToHash(name));

    /// <summary>
    /// Layer 0 exists but holds only Stance, while layers 2 and -1 do not exist. All three answer
    /// false, and a bad index does not throw.
    /// </summary>
    [Theory]
    [InlineData(1, "Punch1", true)]
    [InlineData(1, "Punch2", true)]
    [InlineData(1, "Punch3", false)]
    [InlineData(0, "Punch1", false)]
    [InlineData(2, "Punch1", false)]
    [InlineData(-1, "Punch1", false)]
    public void HasStateLooksOnlyAtTheGivenLayer(int layer, string state, bool expected)
    {
        var animator = Create("Player", Fighter());
        Assert.Equal(expected, animator.HasState(layer, Animator.StringToHash(state)));
    }

    [Fact]
    public void TriggerMovesTheLayerAndExitTimeBringsItBack()
    {
        var animator = Create("Player", Fighter());
        var idle = Animator.StringToHash("Idle");
        var punch = Animator.StringToHash("Punch1");
        // The start state is already in place before the first step.
        Assert.True(animator.IsInState(1, idle));
        _host.Step();

        animator.SetTrigger("Punch1");
        _host.Step();
        Assert.True(animator.IsInState(1, punch));
        Assert.Equal(Animator.StringToHash("Stance"), animator.GetCurrentStateHash(0));
        // Taking the transition consumes the trigger. If it stayed set, the any-state transition
        // could fire again.
        Assert.False(animator.IsTriggerSet("Punch1"));

        // 0.4 s is short of the 0.5 s punch; the further 0.15 s brings the total to 0.55 s, past
        // its end.
        _host.RunFor(0.4);
        Assert.Equal(punch, animator.GetCurrentStateHash(1));
        _host.RunFor(0.15);
        Assert.Equal(idle, animator.GetCurrentStateHash(1));
    }

    [Fact]
    public void TriggerThatNoTransitionTakesStaysSetUntilResetOrTaken()
    {
        var controller = new AnimatorController("c");
        var layer = controller.AddLayer("Base");
        var a = layer.AddState("A");
        var b = layer.AddState("B");
        var c = layer.AddState("C");
        // Go leads out of B, but the layer starts in A, so for now no transition can use the
        // trigger.
        b.AddTransition(c).OnTrigger("Go");
        a.AddTransition(b).WhenBool("Ready", true);
        var animator = Create("Obj", controller);

        animator.SetTrigger("Go");
        _host.Step(3);
        Assert.True(animator.IsInState(0, a.NameHash));
        Assert.True(animator.IsTriggerSet("Go"));

        // Ready moves A to B in one step. The waiting Go is then taken in the following step, not
        // in the same one, so a layer passes through B visibly.
        animator.SetBool("Ready", true);
        _host.Step();
        Assert.True(animator.IsInState(0, b.NameHash));
        _host.Step();
        Assert.True(animator.IsInState(0, c.NameHash));

        animator.SetTrigger("Unused");
        animator.ResetTrigger("Unused");
        Assert.False(animator.IsTriggerSet("Unused"));
    }

    [Theory]
    [InlineData(0.2f, "Low")]
    [InlineData(0.5f, "Start")]
    [InlineData(0.8f, "High")]
    public void FloatConditionsCompareStrictly(float speed, string expected)
    {
        var controller = new AnimatorController("c");
        var layer = controller.AddLayer("Base");
        var start = layer.AddState("Start");
        // At exactly 0.5 neither condition holds and the state stays at Start; a greater-or-equal
        // or less-or-equal test would leave it.
        start.AddTransition(layer.AddState("High")).WhenFloatGreater("Speed", 0.5f);
        start.AddTransition(layer.AddState("Low")).WhenFloatLess("Speed", 0.5f);
        var animator = Create("Obj", controller);
        animator.SetFloat("Speed", speed);

        _host.Step(2);

        Assert.Equal(expected, animator.GetCurrentStateInfo(0).Name);
    }

    [Fact]
    public void BehavioursGetEnterUpdatesWithNormalizedTimeAndExitOncePerVisit()
    {
        var log = new List<string>();
        var animator = Create("P", Fighter(log));
        _host.Step();
        animator.SetTrigger("Punch1");

        // Long enough for the whole 0.5 s punch and the return to Idle, so the exit is recorded as
        // well.
        _host.RunFor(0.6);

        Assert.Equal("P enter Punch1", log[0]);
        // The first update follows the enter with no time elapsed, hence 0.00.
        Assert.Equal("P update Punch1 0.00", log[1]);
        Assert.Equal("P exit Punch1", log[^1]);
        Assert.Single(log, l => l.Contains("enter"));
        Assert.Single(log, l => l.Contains("exit"));
        var times = log.Where(l => l.Contains("update")).Select(l => float.Parse(l.Split(' ')[^1], System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(times.OrderBy(t => t), times);
        // Normalized time is a share of the length, so 0.5 is reached 0.25 s into the punch. Plain
        // seconds would never get past 0.5 here, and the last value below would be far from 1.
        Assert.Contains(times, t => t >= 0.5f && t < 0.6f);
        Assert.InRange(times[^1], 0.95f, 1f);
    }

    [Fact]
    public void EachAnimatorHasItsOwnBehaviourInstancesOfASharedController()
    {
        var instances = 0;
        var controller = Fighter(new List<string>(), () => instances++);
        var a = Create("A", controller);
        var b = Create("B", controller);
        _host.Step();

        a.SetTrigger("Punch1");
        b.SetTrigger("Punch1");
        _host.Step();
        a.SetTrigger("Punch2");
        _host.Step();

        // A enters Punch1 and Punch2, B enters Punch1: three visits, three instances. Sharing
        // between animators would give 2, and creating them up front for both punches would give
        // 4, so instances are made when a state is first entered.
        Assert.Equal(3, instances);
    }

    [Fact]
    public void ClipsPoseNamedChildrenLoopingOrHoldingTheirEnd()
    {
        var wave = new AnimationClip("Wave") { Loop = true };
        wave.Curve("Arm/Hand").Position(0, Vector3.Zero).Position(1, new Vector3(0, 1, 0));
        var bow = new AnimationClip("Bow");
        // The empty path poses the animator's own object, while "Arm/Hand" names a grandchild by
        // its chain of object names.
        bow.Curve("").Rotation(0, Vector3.Zero).Rotation(0.5, new Vector3(30, 0, 0));
        var controller = new AnimatorController("c");
        controller.AddLayer("Arms").AddState("Wave", wave);
        controller.AddLayer("Body").AddState("Bow", bow);
        var animator = Create("Actor", controller);
        // The children are added after the animator, so paths must be resolved no earlier than the
        // first step.
        var arm = _host.World.CreateObject("Arm", animator.Transform);
        var hand = _host.World.CreateObject("Hand", arm.Transform);

        _host.RunFor(1.25);

        // Wave lasts 1 s and loops, so 1.25 s wraps to 0.25 s and the hand is a quarter of the way
        // up. Bow ended at 0.5 s and holds its 30 degrees.
        Assert.InRange(hand.Transform.LocalPosition.Y, 0.2f, 0.3f);
        Assert.Equal(30f, animator.Transform.LocalEulerAngles.X, 2);
        // The reported time keeps counting through loops: about 1.25, not 0.25.
        Assert.InRange(animator.GetCurrentStateInfo(0).NormalizedTime, 1.2f, 1.3f);
    }
}
