using System.Numerics;
using SecondChance.Content.Art;
using Vesta;
using Vesta.Rendering;
using static SecondChance.Content.Chapters.CourtRoom.CourtRoomScript;

namespace SecondChance.Content.Chapters.CourtRoom;

/// <summary>
/// The court room of chapter 1: oak panelling and a raised bench at the back, the dock on the left, the witness
/// stand and the prosecution's desk on the right, the gallery behind; four characters and five camera set-ups.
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
            Shapes.Box(world, t, "Window", new Vector3(x * 1.5f, 3.2f, 0.5f), new Vector3(0.05f, 2.2f, 1.6f), WorldPalette.Harbour * new Color(0.8f, 0.9f, 1.1f));
        }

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

        // Props the story shows and hides.
        stage.Props[Ledger] = Shapes.Box(world, t, "Ledger", new Vector3(0.3f, 1.8f, 3.85f), new Vector3(0.5f, 0.08f, 0.36f), WorldPalette.Harbour);
        Shapes.Box(world, stage.Props[Ledger].Transform, "Ledger page", new Vector3(0, 0.6f, 0), new Vector3(0.9f, 0.2f, 0.9f), WorldPalette.Paper);
        stage.Props[Glove] = Shapes.Box(world, t, "Glove", EliMark + new Vector3(0.35f, 1.05f, 0.35f), new Vector3(0.18f, 0.07f, 0.26f), WorldPalette.Gold * new Color(0.8f, 0.6f, 0.4f));
        foreach (var prop in stage.Props.Values) prop.SetActive(false);

        // The cast.
        stage.Actors[Eli] = CharacterBuilder.Build(world, t, new CharacterLook(Eli.Name, WorldPalette.FairSkin, Color.FromHex("#3d5a80"), Color.FromHex("#c0392b"), CharacterProp.KnitCap), EliMark, 33f, mainCamera);
        stage.Actors[Judge] = CharacterBuilder.Build(world, t, new CharacterLook(Judge.Name, WorldPalette.MidSkin, Color.FromHex("#16181d"), WorldPalette.Gold, CharacterProp.JudgeRobe, 1.05f), JudgeMark, 180f, mainCamera);
        stage.Actors[Crane] = CharacterBuilder.Build(world, t, new CharacterLook(Crane.Name, WorldPalette.FairSkin, Color.FromHex("#6b6e76"), WorldPalette.Alarm, CharacterProp.SuitAndTie), CraneDesk, -20f, mainCamera);
        stage.Actors[Rourke] = CharacterBuilder.Build(world, t, new CharacterLook(Rourke.Name, WorldPalette.DeepSkin, Color.FromHex("#7b5b3a"), Color.FromHex("#f39c12"), CharacterProp.HardHat, 1.08f), GalleryDoor, -37f, mainCamera);

        // Camera set-ups: a wide from behind the gallery, and close-ups that follow the speaker's face.
        stage.Cameras[WideCamera] = SetCameras.Fixed(world, t, WideCamera.Name, new Vector3(0f, 4.4f, -8.6f), new Vector3(0f, 1.3f, 1.6f), 60f, priority: 20);
        stage.Cameras[JudgeCamera] = SetCameras.Fixed(world, t, JudgeCamera.Name, new Vector3(0.8f, 2.6f, 0.9f), JudgeMark + new Vector3(0, 1.35f, 0), 44f);
        stage.Cameras[EliCamera] = SetCameras.Following(world, t, EliCamera.Name, stage.Actors[Eli], new Vector3(0.6f, 1.8f, 2.2f));
        stage.Cameras[CraneCamera] = SetCameras.Following(world, t, CraneCamera.Name, stage.Actors[Crane], new Vector3(-1.0f, 1.8f, 2.2f));
        stage.Cameras[WitnessCamera] = SetCameras.Following(world, t, WitnessCamera.Name, stage.Actors[Rourke], new Vector3(-1.0f, 1.85f, 2.2f));
        return stage;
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
