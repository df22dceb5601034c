using System.Numerics;
using SecondChance.Content.Art;
using Vesta;
using Vesta.Rendering;
using static SecondChance.Content.Chapters.CourtRoom.CourtRoomScript;

namespace SecondChance.Content.Chapters.CourtRoom;

/// <summary>
/// The court room of chapter 1: oak panelling and a raised bench at the back, the dock on the left, the witness
/// stand and the prosecution's desk on the right, the gallery behind, a beamed ceiling, windows with the light
/// coming in from the left; four characters and five camera set-ups. The main camera goes unused: close-ups follow
/// their actors on their own.
/// </summary>
public static class CourtRoomSet
{
    public static readonly Vector3 EliMark = new(-2.2f, 0f, 1.2f);
    public static readonly Vector3 JudgeMark = new(0f, 1.0f, 4.6f);

    public static Stage Build(World world, Transform parent, Transform mainCamera)
    {
        var stage = new Stage();
        var set = Shapes.Group(world, parent, "Court room", Vector3.Zero);
        var t = set.Transform;

        Shapes.Part(world, t, "Floor", MeshKind.Plane, Vector3.Zero, new Vector3(1.2f, 1f, 1.4f), WorldPalette.Floor);
        Shapes.Box(world, t, "Back wall", new Vector3(0, 3f, 5.7f), new Vector3(12f, 6f, 0.3f), WorldPalette.Wall);
        // A beamed ceiling and a cornice close the room above the walls.
        Shapes.Box(world, t, "Ceiling", new Vector3(0, 6.05f, 0f), new Vector3(10.6f, 0.1f, 14f), WorldPalette.Wall * new Color(0.78f, 0.76f, 0.74f));
        for (var i = 0; i < 5; i++)
            Shapes.Box(world, t, "Ceiling beam", new Vector3(0, 5.9f, 4.8f - i * 2.6f), new Vector3(10.4f, 0.22f, 0.26f), WorldPalette.Oak);
        Shapes.Box(world, t, "Back cornice", new Vector3(0, 5.75f, 5.5f), new Vector3(10.4f, 0.3f, 0.2f), WorldPalette.LightOak);
        Shapes.Box(world, t, "Back dado rail", new Vector3(0, 1.86f, 5.48f), new Vector3(10.4f, 0.08f, 0.1f), WorldPalette.LightOak);
        Shapes.Box(world, t, "Back panelling", new Vector3(0, 0.9f, 5.5f), new Vector3(12f, 1.8f, 0.12f), WorldPalette.Oak);
        Shapes.Box(world, t, "Left wall", new Vector3(-5.2f, 3f, 0f), new Vector3(0.3f, 6f, 14f), WorldPalette.Wall * new Color(0.92f, 0.92f, 0.95f));
        Shapes.Box(world, t, "Right wall", new Vector3(5.2f, 3f, 0f), new Vector3(0.3f, 6f, 14f), WorldPalette.Wall * new Color(0.92f, 0.92f, 0.95f));
        Shapes.Box(world, t, "Rug", new Vector3(0, 0.01f, 1.2f), new Vector3(2.2f, 0.02f, 6.5f), WorldPalette.Alarm * new Color(0.7f, 0.55f, 0.55f));

        // The bench and the judge's seal.
        Shapes.Box(world, t, "Bench platform", new Vector3(0, 0.5f, 4.7f), new Vector3(4.4f, 1f, 1.8f), WorldPalette.Oak);
        Shapes.Box(world, t, "Bench front", new Vector3(0, 1.35f, 3.95f), new Vector3(3.6f, 0.7f, 0.3f), WorldPalette.LightOak);
        Shapes.Box(world, t, "Bench top", new Vector3(0, 1.72f, 3.95f), new Vector3(3.8f, 0.06f, 0.5f), WorldPalette.Oak);
        Shapes.Part(world, t, "Seal", MeshKind.Cylinder, new Vector3(0, 4.4f, 5.52f), new Vector3(0.9f, 0.03f, 0.9f), WorldPalette.Gold, new Vector3(90, 0, 0));
        Shapes.Part(world, t, "Seal centre", MeshKind.Cylinder, new Vector3(0, 4.4f, 5.49f), new Vector3(0.5f, 0.03f, 0.5f), WorldPalette.Harbour, new Vector3(90, 0, 0));
        Shapes.Part(world, t, "Gavel block", MeshKind.Cylinder, new Vector3(0.9f, 1.77f, 3.95f), new Vector3(0.22f, 0.03f, 0.22f), WorldPalette.Ink);
        Shapes.Box(world, t, "Gavel", new Vector3(0.9f, 1.84f, 3.95f), new Vector3(0.16f, 0.08f, 0.08f), WorldPalette.LightOak);
        foreach (var x in new[] { -3.2f, 3.2f })
        {
            Shapes.Part(world, t, "Lamp", MeshKind.Sphere, new Vector3(x, 3.9f, 5.45f), new Vector3(0.4f), WorldPalette.LampGlow, emissive: true);
            Shapes.Box(world, t, "Lamp arm", new Vector3(x, 3.55f, 5.5f), new Vector3(0.06f, 0.5f, 0.06f), WorldPalette.Ink);
            Window(world, t, new Vector3(x * 1.55f, 3.3f, 0.5f), lit: x < 0);
        }
        // The key light comes in through the left windows: soft shafts of dusty light across the room.
        for (var i = 0; i < 2; i++)
            Shapes.Part(world, t, "Light shaft", MeshKind.Box, new Vector3(-1.8f + i * 0.2f, 2.2f, 0.5f + i * 0.5f), new Vector3(0.9f, 5.2f, 1.2f), WorldPalette.LampGlow.WithAlpha(0.07f), new Vector3(0, 0, -38f), emissive: true);
        Shapes.Part(world, t, "Haze", MeshKind.Box, new Vector3(0, 4.6f, 1.5f), new Vector3(10.2f, 2.6f, 8f), WorldPalette.LampGlow.WithAlpha(0.05f), emissive: true);

        // The dock, the witness stand and the desks.
        Rail(world, t, "Dock", EliMark, 1.4f);
        Rail(world, t, "Witness stand", WitnessStand, 1.1f);
        Shapes.Box(world, t, "Prosecution desk", new Vector3(2.2f, 0.42f, -0.7f), new Vector3(1.8f, 0.08f, 0.8f), WorldPalette.LightOak);
        Shapes.Box(world, t, "Prosecution desk front", new Vector3(2.2f, 0.22f, -0.32f), new Vector3(1.8f, 0.44f, 0.06f), WorldPalette.Oak);
        Shapes.Box(world, t, "Papers", new Vector3(2.4f, 0.48f, -0.7f), new Vector3(0.4f, 0.03f, 0.3f), WorldPalette.Paper, new Vector3(0, 12, 0));
        for (var row = 0; row < 3; row++)
        {
            foreach (var x in new[] { -2.6f, 2.6f })
            {
                var z = -2.8f - row * 1.1f;
                Shapes.Box(world, t, "Gallery seat", new Vector3(x, 0.25f, z), new Vector3(2.6f, 0.1f, 0.5f), WorldPalette.Oak);
                Shapes.Box(world, t, "Gallery back", new Vector3(x, 0.55f, z - 0.25f), new Vector3(2.6f, 0.6f, 0.08f), WorldPalette.LightOak);
            }
        }

        // Props the story shows and hides, and the crate the case is about.
        stage.Props[Ledger] = Props.Ledger(world, t, new Vector3(0.3f, 1.76f, 3.85f));
        stage.Props[Glove] = Props.Glove(world, t, EliMark + new Vector3(0.1f, 1.3f, 0.42f));
        foreach (var prop in stage.Props.Values) prop.SetActive(false);
        Props.Crate(world, t, new Vector3(3.6f, 0f, -0.2f), 24f);

        // The cast.
        stage.Actors[Eli] = CharacterBuilder.Build(world, t, new CharacterLook(Eli.Name, WorldPalette.FairSkin, Color.FromHex("#3d5a80"), Color.FromHex("#c0392b"), CharacterProp.KnitCap, 0.97f, 0.9f), EliMark, 33f);
        stage.Actors[Judge] = CharacterBuilder.Build(world, t, new CharacterLook(Judge.Name, WorldPalette.MidSkin, Color.FromHex("#16181d"), WorldPalette.Gold, CharacterProp.JudgeRobe, 1.05f, 1.1f), JudgeMark, 180f);
        stage.Actors[Crane] = CharacterBuilder.Build(world, t, new CharacterLook(Crane.Name, WorldPalette.FairSkin, Color.FromHex("#6b6e76"), WorldPalette.Alarm, CharacterProp.SuitAndTie, 1.06f, 0.82f), CraneDesk, -20f);
        stage.Actors[Rourke] = CharacterBuilder.Build(world, t, new CharacterLook(Rourke.Name, WorldPalette.DeepSkin, Color.FromHex("#7b5b3a"), Color.FromHex("#f39c12"), CharacterProp.HardHat, 1.08f, 1.3f), GalleryDoor, -37f);

        // Camera set-ups: a wide from behind the gallery, and close-ups that stay in front of the speaker's face
        // wherever the speaker stands or turns (offsets in the actor's own frame, +Z ahead of the face).
        stage.Cameras[WideCamera] = SetCameras.Fixed(world, t, WideCamera, new Vector3(0f, 4.4f, -8.6f), new Vector3(0f, 1.3f, 1.6f), 60f, priority: 20);
        stage.Cameras[JudgeCamera] = SetCameras.Fixed(world, t, JudgeCamera, new Vector3(0.8f, 2.6f, 0.9f), JudgeMark + new Vector3(0, 1.35f, 0), 44f);
        stage.Cameras[EliCamera] = SetCameras.Following(world, t, EliCamera, stage.Actors[Eli], new Vector3(-0.7f, 1.8f, 2.2f));
        stage.Cameras[CraneCamera] = SetCameras.Following(world, t, CraneCamera, stage.Actors[Crane], new Vector3(0.3f, 1.8f, 2.3f));
        stage.Cameras[WitnessCamera] = SetCameras.Following(world, t, WitnessCamera, stage.Actors[Rourke], new Vector3(-0.4f, 1.85f, 2.3f));
        return stage;
    }

    /// <summary>A tall window in a side wall: a frame, panes of evening sky split by mullions, and a sill; a lit one glows.</summary>
    private static void Window(World world, Transform parent, Vector3 at, bool lit)
    {
        var group = Shapes.Group(world, parent, "Window", at);
        var g = group.Transform;
        var inward = at.X < 0 ? 1f : -1f;
        Shapes.Box(world, g, "Frame", Vector3.Zero, new Vector3(0.06f, 2.4f, 1.8f), WorldPalette.LightOak);
        Shapes.Part(world, g, "Panes", MeshKind.Box, new Vector3(0.02f * inward, 0, 0), new Vector3(0.04f, 2.2f, 1.6f), lit ? WorldPalette.LampGlow : WorldPalette.Harbour * new Color(0.8f, 0.9f, 1.1f), emissive: lit);
        Shapes.Box(world, g, "Mullion", new Vector3(0.05f * inward, 0, 0), new Vector3(0.04f, 2.2f, 0.06f), WorldPalette.Oak);
        Shapes.Box(world, g, "Transom", new Vector3(0.05f * inward, 0.4f, 0), new Vector3(0.04f, 0.06f, 1.6f), WorldPalette.Oak);
        Shapes.Box(world, g, "Sill", new Vector3(0.1f * inward, -1.22f, 0), new Vector3(0.22f, 0.06f, 1.9f), WorldPalette.LightOak);
    }

    private static void Rail(World world, Transform parent, string name, Vector3 at, float width)
    {
        var group = Shapes.Group(world, parent, name, at);
        var g = group.Transform;
        Shapes.Box(world, g, "Front", new Vector3(0, 0.45f, 0.55f), new Vector3(width, 0.9f, 0.08f), WorldPalette.LightOak);
        Shapes.Box(world, g, "Rail", new Vector3(0, 0.93f, 0.55f), new Vector3(width + 0.1f, 0.07f, 0.14f), WorldPalette.Oak);
        Shapes.Box(world, g, "Left side", new Vector3(-width / 2f, 0.45f, 0.1f), new Vector3(0.08f, 0.9f, 0.9f), WorldPalette.LightOak);
        Shapes.Box(world, g, "Right side", new Vector3(width / 2f, 0.45f, 0.1f), new Vector3(0.08f, 0.9f, 0.9f), WorldPalette.LightOak);
    }
}
