/*
 * Assembles a character as a tree of primitive shapes and gives it a CharacterFace for blinking
 * and speech and an Animator for gestures and moods. Build makes the root with a Body group under
 * it, hangs torso, limbs and head on Body, and has BuildFace and BuildProp add the details.
 * Gestures and Mood describe clips that reach those parts by path from the root, such as
 * Body/Head/Left brow, and Build finds the face parts by name. Part names, and the resting
 * positions and angles repeated in the clips, therefore have to change together.
 */
using System.Numerics;
using SecondChance.Content.Chapters;
using Vesta;
using Vesta.Animation;
using Vesta.Rendering;
using Vesta.Tweens;
using Vintor.Cameras;

namespace SecondChance.Content.Art;

/// <summary>
/// Builds a character from primitives at about four heads tall: capsule body and arms, sphere head with eyes that
/// blink, brows and a mouth that moves while the character speaks, and an identifying silhouette (build, hat, coat,
/// hair). Captions name the speaker, so characters carry no name tags. Each character has an animator with an idle
/// breath, the gestures the cut-scenes trigger ("Slam", "Nod") and the moods that hold until the next one
/// ("Angry", "Afraid", "Relieved").
/// </summary>
public static class CharacterBuilder
{
    public const string IdleState = "Idle";
    /// <summary>
    /// The Trigger text of each gesture serves as clip name, state name and trigger name in
    /// Gestures and Mood, so the three cannot drift apart.
    /// </summary>
    public static readonly GestureId Slam = new("Slam");
    public static readonly GestureId Nod = new("Nod");

    // Moods, held until the next one.
    public static readonly GestureId Angry = new("Angry");
    public static readonly GestureId Afraid = new("Afraid");
    public static readonly GestureId Relieved = new("Relieved");

    public static GameObject Build(World world, Transform? parent, CharacterLook look, Vector3 position, float yaw)
    {
        var root = Shapes.Group(world, parent, look.Name, position, yaw);
        var body = Shapes.Group(world, root.Transform, "Body", Vector3.Zero);
        body.Transform.LocalScale = new Vector3(look.Height);
        var t = body.Transform;

        // Build acts fully on the width but by half on the depth: at 1.2 the torso is 0.56 * 1.2 =
        // 0.672 wide and 0.4 * 1.1 = 0.44 deep.
        Shapes.Part(world, t, "Torso", MeshKind.Capsule, new Vector3(0, 0.78f, 0), new Vector3(0.56f * look.Build, 0.42f, 0.4f * (0.5f + 0.5f * look.Build)), look.Costume);
        Shapes.Part(world, t, "Left leg", MeshKind.Capsule, new Vector3(-0.13f, 0.24f, 0), new Vector3(0.17f, 0.24f, 0.17f), WorldPalette.Ink);
        Shapes.Part(world, t, "Right leg", MeshKind.Capsule, new Vector3(0.13f, 0.24f, 0), new Vector3(0.17f, 0.24f, 0.17f), WorldPalette.Ink);
        var shoulder = 0.34f * look.Build;
        // The resting roll of 8 degrees, negative on the left, is written again in Mood, and the
        // right arm's also in the slam clip; a change here needs the same change there.
        var leftArm = Shapes.Part(world, t, "Left arm", MeshKind.Capsule, new Vector3(-shoulder, 0.82f, 0), new Vector3(0.13f, 0.3f, 0.13f), look.Costume, new Vector3(0, 0, -8));
        var rightArm = Shapes.Part(world, t, "Right arm", MeshKind.Capsule, new Vector3(shoulder, 0.82f, 0), new Vector3(0.13f, 0.3f, 0.13f), look.Costume, new Vector3(0, 0, 8));
        // Hands are children of the arms, so their numbers are in the arm's scaled space: 1.05
        // down is 1.05 * 0.3 = 0.315, and a width of 1.1 is 1.1 * 0.13 = 0.143. They follow the
        // arm when a clip turns it.
        Shapes.Part(world, leftArm.Transform, "Left hand", MeshKind.Sphere, new Vector3(0, -1.05f, 0), new Vector3(1.1f, 0.42f, 1.1f), look.Skin);
        Shapes.Part(world, rightArm.Transform, "Right hand", MeshKind.Sphere, new Vector3(0, -1.05f, 0), new Vector3(1.1f, 0.42f, 1.1f), look.Skin);

        var head = Shapes.Group(world, t, "Head", new Vector3(0, 1.42f, 0));
        BuildFace(world, head.Transform, look);
        BuildProp(world, t, head.Transform, leftArm.Transform, rightArm.Transform, look);

        var h = head.Transform;
        root.AddComponent<CharacterFace>(f =>
        {
            // The lookups depend on the names BuildFace gives, so it has to run first. The glints
            // are listed with the eyes so that a blink flattens them too. CharacterFace.Awake
            // reads the resting scale of each entry, so none may be null, whereas a missing mouth
            // is tolerated.
            f.eyes = [h.Find("Left eye")!, h.Find("Right eye")!, h.Find("Left glint")!, h.Find("Right glint")!];
            f.mouth = h.Find("Mouth");
        });
        root.AddComponent<Animator>(a => a.Controller = Gestures(look.Name));
        return root;
    }

    private static void BuildFace(World world, Transform head, CharacterLook look)
    {
        Shapes.Part(world, head, "Skull", MeshKind.Sphere, Vector3.Zero, new Vector3(0.44f, 0.48f, 0.44f), look.Skin);
        // The face looks along the character's forward (+Z) and turns with it.
        foreach (var side in new[] { -1f, 1f })
        {
            Shapes.Part(world, head, side < 0 ? "Left eye" : "Right eye", MeshKind.Sphere, new Vector3(0.085f * side, 0.03f, 0.195f), new Vector3(0.075f, 0.09f, 0.05f), WorldPalette.Ink);
            // The 0.015 is not multiplied by side, so both glints sit to the same side of their
            // eyes, as from a single light: x is -0.07 on the left and 0.1 on the right.
            Shapes.Part(world, head, side < 0 ? "Left glint" : "Right glint", MeshKind.Sphere, new Vector3(0.085f * side + 0.015f, 0.055f, 0.222f), new Vector3(0.025f), Color.White, emissive: true);
            // Mood repeats this position as its base and adds its lift to the height of 0.115. The
            // roll, 8 on the left and -8 on the right, equals a browTilt of 8 there.
            Shapes.Box(world, head, side < 0 ? "Left brow" : "Right brow", new Vector3(0.09f * side, 0.115f, 0.2f), new Vector3(0.1f, 0.022f, 0.02f), WorldPalette.Ink, new Vector3(0, 0, -8f * side));
            Shapes.Part(world, head, side < 0 ? "Left ear" : "Right ear", MeshKind.Sphere, new Vector3(0.215f * side, 0f, 0f), new Vector3(0.07f, 0.12f, 0.07f), look.Skin);
        }
        Shapes.Part(world, head, "Nose", MeshKind.Sphere, new Vector3(0, -0.02f, 0.215f), new Vector3(0.06f, 0.07f, 0.06f), look.Skin * new Color(0.92f, 0.85f, 0.82f));
        Shapes.Box(world, head, "Mouth", new Vector3(0, -0.11f, 0.2f), new Vector3(0.11f, 0.022f, 0.02f), WorldPalette.Alarm * new Color(0.7f, 0.5f, 0.5f));
    }

    private static void BuildProp(World world, Transform body, Transform head, Transform leftArm, Transform rightArm, CharacterLook look)
    {
        // Headgear hangs on the head and sleeves on the arms, so they follow those parts' clips. A
        // prop without a case here adds nothing.
        switch (look.Prop)
        {
            case CharacterProp.KnitCap:
                Shapes.Part(world, head, "Knit cap", MeshKind.Sphere, new Vector3(0, 0.14f, -0.01f), new Vector3(0.47f, 0.3f, 0.47f), look.Trim);
                Shapes.Part(world, head, "Cap cuff", MeshKind.Cylinder, new Vector3(0, 0.1f, -0.01f), new Vector3(0.48f, 0.05f, 0.48f), look.Trim * new Color(0.8f, 0.8f, 0.8f));
                Shapes.Part(world, head, "Cap bobble", MeshKind.Sphere, new Vector3(0, 0.3f, -0.01f), new Vector3(0.1f), WorldPalette.Paper);
                // Rolled sleeves: bare forearms under a cuff of the shirt.
                foreach (var arm in new[] { leftArm, rightArm })
                {
                    Shapes.Part(world, arm, "Rolled sleeve", MeshKind.Cylinder, new Vector3(0, -0.35f, 0), new Vector3(1.15f, 0.12f, 1.15f), look.Costume * new Color(0.85f, 0.85f, 0.9f));
                    Shapes.Part(world, arm, "Forearm", MeshKind.Capsule, new Vector3(0, -0.7f, 0), new Vector3(0.85f, 0.4f, 0.85f), look.Skin);
                }
                break;
            case CharacterProp.JudgeRobe:
                Shapes.Part(world, body, "Robe", MeshKind.Cylinder, new Vector3(0, 0.55f, 0), new Vector3(0.62f, 0.5f, 0.46f), look.Costume);
                Shapes.Box(world, body, "Collar", new Vector3(0, 1.16f, 0.19f), new Vector3(0.16f, 0.14f, 0.03f), WorldPalette.Paper);
                Shapes.Part(world, head, "Wig", MeshKind.Sphere, new Vector3(0, 0.08f, -0.05f), new Vector3(0.5f, 0.46f, 0.48f), new Color(0.9f, 0.9f, 0.88f));
                break;
            case CharacterProp.SuitAndTie:
                Shapes.Box(world, body, "Shirt", new Vector3(0, 1.0f, 0.19f), new Vector3(0.14f, 0.22f, 0.02f), WorldPalette.Paper);
                // Depth keeps the layers apart: the shirt's front face is at 0.19 + 0.01 = 0.2,
                // the lapels' at 0.21 and the tie's at 0.215, so the tie stays in front.
                Shapes.Box(world, body, "Tie", new Vector3(0, 0.95f, 0.205f), new Vector3(0.05f, 0.24f, 0.02f), look.Trim);
                // A long coat that flares below the waist, and hair combed back to a point.
                Shapes.Part(world, body, "Coat skirt", MeshKind.Cylinder, new Vector3(0, 0.48f, 0), new Vector3(0.5f, 0.2f, 0.38f), look.Costume * new Color(0.85f, 0.85f, 0.88f));
                Shapes.Box(world, body, "Left lapel", new Vector3(-0.09f, 1.0f, 0.2f), new Vector3(0.06f, 0.26f, 0.02f), look.Costume * new Color(0.7f, 0.7f, 0.75f), new Vector3(0, 0, -12));
                Shapes.Box(world, body, "Right lapel", new Vector3(0.09f, 1.0f, 0.2f), new Vector3(0.06f, 0.26f, 0.02f), look.Costume * new Color(0.7f, 0.7f, 0.75f), new Vector3(0, 0, 12));
                Shapes.Part(world, head, "Hair", MeshKind.Sphere, new Vector3(0, 0.1f, -0.04f), new Vector3(0.46f, 0.34f, 0.46f), WorldPalette.Ink);
                Shapes.Part(world, head, "Hair peak", MeshKind.Sphere, new Vector3(0, 0.2f, -0.16f), new Vector3(0.3f, 0.18f, 0.3f), WorldPalette.Ink);
                break;
            case CharacterProp.HardHat:
                Shapes.Part(world, head, "Hard hat", MeshKind.Sphere, new Vector3(0, 0.13f, 0), new Vector3(0.5f, 0.3f, 0.5f), look.Trim);
                Shapes.Part(world, head, "Hat brim", MeshKind.Cylinder, new Vector3(0, 0.1f, 0), new Vector3(0.58f, 0.012f, 0.58f), look.Trim);
                // Width and forward offset both follow Build, so the stripe keeps to a broader
                // chest: at 1.2 it is 0.6 wide and 0.24 forward.
                Shapes.Box(world, body, "Vest stripe", new Vector3(0, 0.86f, 0.2f * look.Build), new Vector3(0.5f * look.Build, 0.05f, 0.02f), WorldPalette.Gold);
                Shapes.Part(world, head, "Beard", MeshKind.Sphere, new Vector3(0, -0.13f, 0.1f), new Vector3(0.34f, 0.2f, 0.26f), WorldPalette.Ink * new Color(1.6f, 1.3f, 1.1f));
                break;
        }
    }

    /// <summary>An idle breath, a gavel slam that raises the right arm and brings it down, and a nod.</summary>
    private static AnimatorController Gestures(string name)
    {
        var controller = new AnimatorController(name + " gestures");
        var layer = controller.AddLayer("Base");
        var idle = new AnimationClip(IdleState) { Loop = true, Length = 3f };
        // Equal first and last keys, with the last on the clip's Length, let the loop close
        // without a jump.
        idle.Curve("Body").Scale(0, Vector3.One, Ease.InOutSine).Scale(1.5, new Vector3(1f, 1.015f, 1f), Ease.InOutSine).Scale(3, Vector3.One);
        var idleState = layer.AddState(IdleState, idle);
        layer.DefaultState = idleState;

        var slam = new AnimationClip(Slam.Trigger) { Length = 0.7f };
        // Raises the arm in 0.3 seconds, drops it 80 degrees in the next 0.15 for the blow, then
        // lets it settle. The first and last keys are the arm's resting angles from Build.
        slam.Curve("Body/Right arm")
            .Rotation(0, new Vector3(0, 0, 8))
            .Rotation(0.3, new Vector3(-150, 0, 8), Ease.OutCubic)
            .Rotation(0.45, new Vector3(-70, 0, 8), Ease.InCubic)
            .Rotation(0.7, new Vector3(0, 0, 8), Ease.OutQuad);
        var slamState = layer.AddState(Slam.Trigger, slam);
        // Reachable from any state, so a gesture does not have to wait for idle.
        layer.AddAnyStateTransition(slamState).OnTrigger(Slam.Trigger);
        slamState.AddTransition(idleState).AtExitTime(1f);

        var nod = new AnimationClip(Nod.Trigger) { Length = 0.6f };
        nod.Curve("Body/Head").Rotation(0, Vector3.Zero).Rotation(0.25, new Vector3(14, 0, 0), Ease.OutQuad).Rotation(0.6, Vector3.Zero, Ease.InOutQuad);
        var nodState = layer.AddState(Nod.Trigger, nod);
        layer.AddAnyStateTransition(nodState).OnTrigger(Nod.Trigger);
        nodState.AddTransition(idleState).AtExitTime(1f);

        // Moods: brows, arms and a lean that read at phone size, held after the clip until the next mood.
        Mood(layer, idleState, Angry.Trigger, browTilt: -22f, browLift: -0.02f, lean: 9f, armsForward: -38f, armsOut: 4f, headTilt: 0f);
        Mood(layer, idleState, Afraid.Trigger, browTilt: 26f, browLift: 0.035f, lean: -8f, armsForward: -75f, armsOut: 22f, headTilt: -6f);
        Mood(layer, idleState, Relieved.Trigger, browTilt: 10f, browLift: 0.02f, lean: -2f, armsForward: 0f, armsOut: 14f, headTilt: 7f);
        return controller;
    }

    /// <summary>A mood: brows tilted (positive raises their inner ends) and lifted, the body leaning, the arms raised forward and out, the head tilted.</summary>
    private static void Mood(AnimatorLayer layer, AnimatorState idle, string trigger, float browTilt, float browLift, float lean, float armsForward, float armsOut, float headTilt)
    {
        // Each mood keys the same parts (both brows, both arms, torso and head), so a new mood
        // replaces the whole pose of the one before. A part keyed in one mood alone would have
        // nothing in the next to move it on.
        var clip = new AnimationClip(trigger) { Length = 0.4f };
        foreach (var side in new[] { -1f, 1f })
        {
            var brow = clip.Curve(side < 0 ? "Body/Head/Left brow" : "Body/Head/Right brow");
            brow.Position(0.4, new Vector3(0.09f * side, 0.115f + browLift, 0.2f), Ease.OutQuad);
            // Angry's -22 gives a roll of -22 on the left brow and 22 on the right, against 8 and
            // -8 at rest, so the inner ends go down.
            brow.Rotation(0.4, new Vector3(0, 0, browTilt * side * -1f), Ease.OutQuad);
            // The resting 8 degrees are included, so armsOut is the extra spread: Afraid's 22
            // gives -30 on the left and 30 on the right.
            clip.Curve(side < 0 ? "Body/Left arm" : "Body/Right arm").Rotation(0.4, new Vector3(armsForward, 0, (8f + armsOut) * side), Ease.OutBack);
        }
        clip.Curve("Body/Torso").Rotation(0.4, new Vector3(lean, 0, 0), Ease.OutQuad);
        // Head and Torso are both children of Body, so the torso's lean does not carry the head;
        // half of it is given here, 4.5 degrees for Angry's 9.
        clip.Curve("Body/Head").Rotation(0.4, new Vector3(lean * 0.5f, 0, headTilt), Ease.OutQuad);
        var state = layer.AddState(trigger, clip);
        layer.AddAnyStateTransition(state).OnTrigger(trigger);
        // Goes back to idle once the clip has played. The idle clip keys Body's scale alone, so it
        // has no curve for the parts the mood has moved.
        state.AddTransition(idle).AtExitTime(1f);
    }
}
