using System.Numerics;
using SecondChance.Content.Chapters;
using Vesta;
using Vesta.Animation;
using Vesta.Rendering;
using Vesta.Tweens;
using Vintor.Cameras;

namespace SecondChance.Content.Art;

/// <summary>
/// Builds a character from primitives at about four heads tall: capsule body and arms, sphere head with eyes,
/// brows and a mouth that read at phone size, an identifying prop, and a name tag that faces the camera. Each
/// character has an animator with an idle breath and the gestures the cut-scenes trigger ("Slam", "Nod").
/// </summary>
public static class CharacterBuilder
{
    public const string IdleState = "Idle";
    public static readonly GestureId Slam = new("Slam");
    public static readonly GestureId Nod = new("Nod");

    public static GameObject Build(World world, Transform? parent, CharacterLook look, Vector3 position, float yaw, Transform? cameraForTag)
    {
        var root = Shapes.Group(world, parent, look.Name, position, yaw);
        var body = Shapes.Group(world, root.Transform, "Body", Vector3.Zero);
        body.Transform.LocalScale = new Vector3(look.Height);
        var t = body.Transform;

        Shapes.Part(world, t, "Torso", MeshKind.Capsule, new Vector3(0, 0.78f, 0), new Vector3(0.56f, 0.42f, 0.4f), look.Costume);
        Shapes.Part(world, t, "Left leg", MeshKind.Capsule, new Vector3(-0.13f, 0.24f, 0), new Vector3(0.17f, 0.24f, 0.17f), WorldPalette.Ink);
        Shapes.Part(world, t, "Right leg", MeshKind.Capsule, new Vector3(0.13f, 0.24f, 0), new Vector3(0.17f, 0.24f, 0.17f), WorldPalette.Ink);
        var leftArm = Shapes.Part(world, t, "Left arm", MeshKind.Capsule, new Vector3(-0.34f, 0.82f, 0), new Vector3(0.13f, 0.3f, 0.13f), look.Costume, new Vector3(0, 0, -8));
        var rightArm = Shapes.Part(world, t, "Right arm", MeshKind.Capsule, new Vector3(0.34f, 0.82f, 0), new Vector3(0.13f, 0.3f, 0.13f), look.Costume, new Vector3(0, 0, 8));
        Shapes.Part(world, leftArm.Transform, "Left hand", MeshKind.Sphere, new Vector3(0, -1.05f, 0), new Vector3(1.1f, 0.42f, 1.1f), look.Skin);
        Shapes.Part(world, rightArm.Transform, "Right hand", MeshKind.Sphere, new Vector3(0, -1.05f, 0), new Vector3(1.1f, 0.42f, 1.1f), look.Skin);

        var head = Shapes.Group(world, t, "Head", new Vector3(0, 1.42f, 0));
        BuildFace(world, head.Transform, look);
        BuildProp(world, t, head.Transform, look);

        BuildNameTag(world, root.Transform, look, cameraForTag);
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
            Shapes.Part(world, head, side < 0 ? "Left glint" : "Right glint", MeshKind.Sphere, new Vector3(0.085f * side + 0.015f, 0.055f, 0.222f), new Vector3(0.025f), Color.White, emissive: true);
            Shapes.Box(world, head, side < 0 ? "Left brow" : "Right brow", new Vector3(0.09f * side, 0.115f, 0.2f), new Vector3(0.1f, 0.022f, 0.02f), WorldPalette.Ink, new Vector3(0, 0, -8f * side));
            Shapes.Part(world, head, side < 0 ? "Left ear" : "Right ear", MeshKind.Sphere, new Vector3(0.215f * side, 0f, 0f), new Vector3(0.07f, 0.12f, 0.07f), look.Skin);
        }
        Shapes.Part(world, head, "Nose", MeshKind.Sphere, new Vector3(0, -0.02f, 0.215f), new Vector3(0.06f, 0.07f, 0.06f), look.Skin * new Color(0.92f, 0.85f, 0.82f));
        Shapes.Box(world, head, "Mouth", new Vector3(0, -0.11f, 0.2f), new Vector3(0.11f, 0.022f, 0.02f), WorldPalette.Alarm * new Color(0.7f, 0.5f, 0.5f));
    }

    private static void BuildProp(World world, Transform body, Transform head, CharacterLook look)
    {
        switch (look.Prop)
        {
            case CharacterProp.KnitCap:
                Shapes.Part(world, head, "Knit cap", MeshKind.Sphere, new Vector3(0, 0.14f, -0.01f), new Vector3(0.47f, 0.3f, 0.47f), look.Trim);
                Shapes.Part(world, head, "Cap bobble", MeshKind.Sphere, new Vector3(0, 0.3f, -0.01f), new Vector3(0.1f), WorldPalette.Paper);
                break;
            case CharacterProp.JudgeRobe:
                Shapes.Part(world, body, "Robe", MeshKind.Cylinder, new Vector3(0, 0.55f, 0), new Vector3(0.62f, 0.5f, 0.46f), look.Costume);
                Shapes.Box(world, body, "Collar", new Vector3(0, 1.16f, 0.19f), new Vector3(0.16f, 0.14f, 0.03f), WorldPalette.Paper);
                Shapes.Part(world, head, "Wig", MeshKind.Sphere, new Vector3(0, 0.08f, -0.05f), new Vector3(0.5f, 0.46f, 0.48f), new Color(0.9f, 0.9f, 0.88f));
                break;
            case CharacterProp.SuitAndTie:
                Shapes.Box(world, body, "Shirt", new Vector3(0, 1.0f, 0.19f), new Vector3(0.14f, 0.22f, 0.02f), WorldPalette.Paper);
                Shapes.Box(world, body, "Tie", new Vector3(0, 0.95f, 0.205f), new Vector3(0.05f, 0.24f, 0.02f), look.Trim);
                Shapes.Part(world, head, "Hair", MeshKind.Sphere, new Vector3(0, 0.1f, -0.04f), new Vector3(0.46f, 0.34f, 0.46f), WorldPalette.Ink);
                break;
            case CharacterProp.HardHat:
                Shapes.Part(world, head, "Hard hat", MeshKind.Sphere, new Vector3(0, 0.13f, 0), new Vector3(0.5f, 0.3f, 0.5f), look.Trim);
                Shapes.Part(world, head, "Hat brim", MeshKind.Cylinder, new Vector3(0, 0.1f, 0), new Vector3(0.58f, 0.012f, 0.58f), look.Trim);
                Shapes.Box(world, body, "Vest stripe", new Vector3(0, 0.86f, 0.2f), new Vector3(0.5f, 0.05f, 0.02f), WorldPalette.Gold);
                break;
        }
    }

    private static void BuildNameTag(World world, Transform root, CharacterLook look, Transform? cameraForTag)
    {
        var tag = world.CreateObject("Name tag", root);
        tag.Transform.LocalPosition = new Vector3(0, 2.1f * look.Height, 0);
        tag.AddComponent<LookAtCam>(l => l.cam = cameraForTag);
        Shapes.Part(world, tag.Transform, "Plate", MeshKind.Quad, Vector3.Zero, new Vector3(0.3f, 0.08f, 1f), look.Trim, new Vector3(0, 180, 0), emissive: true);
        tag.AddComponent<WorldLabel>(l =>
        {
            l.Text = look.Name;
            l.FontSize = 26f;
            l.Color = WorldPalette.Paper;
        });
    }

    /// <summary>An idle breath, a gavel slam that raises the right arm and brings it down, and a nod.</summary>
    private static AnimatorController Gestures(string name)
    {
        var controller = new AnimatorController(name + " gestures");
        var layer = controller.AddLayer("Base");
        var idle = new AnimationClip(IdleState) { Loop = true, Length = 3f };
        idle.Curve("Body").Scale(0, Vector3.One, Ease.InOutSine).Scale(1.5, new Vector3(1f, 1.015f, 1f), Ease.InOutSine).Scale(3, Vector3.One);
        var idleState = layer.AddState(IdleState, idle);
        layer.DefaultState = idleState;

        var slam = new AnimationClip(Slam.Trigger) { Length = 0.7f };
        slam.Curve("Body/Right arm")
            .Rotation(0, new Vector3(0, 0, 8))
            .Rotation(0.3, new Vector3(-150, 0, 8), Ease.OutCubic)
            .Rotation(0.45, new Vector3(-70, 0, 8), Ease.InCubic)
            .Rotation(0.7, new Vector3(0, 0, 8), Ease.OutQuad);
        var slamState = layer.AddState(Slam.Trigger, slam);
        layer.AddAnyStateTransition(slamState).OnTrigger(Slam.Trigger);
        slamState.AddTransition(idleState).AtExitTime(1f);

        var nod = new AnimationClip(Nod.Trigger) { Length = 0.6f };
        nod.Curve("Body/Head").Rotation(0, Vector3.Zero).Rotation(0.25, new Vector3(14, 0, 0), Ease.OutQuad).Rotation(0.6, Vector3.Zero, Ease.InOutQuad);
        var nodState = layer.AddState(Nod.Trigger, nod);
        layer.AddAnyStateTransition(nodState).OnTrigger(Nod.Trigger);
        nodState.AddTransition(idleState).AtExitTime(1f);
        return controller;
    }
}
