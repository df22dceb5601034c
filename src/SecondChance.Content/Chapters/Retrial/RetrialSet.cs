using System.Numerics;
using SecondChance.Content.Art;
using SecondChance.Content.Chapters.CourtRoom;
using SecondChance.Content.Chapters.Crossing;
using SecondChance.Content.Chapters.TorvinYard;
using Vesta;
using Vesta.Rendering;
using static SecondChance.Content.Chapters.Retrial.RetrialScript;

namespace SecondChance.Content.Chapters.Retrial;

/// <summary>
/// The court room of chapter 1 on the morning of the retrial: the same room and cast, with daylight pouring through
/// the windows, a full gallery, Moss and the bosun waiting to testify, and the real ledger ready for the bench.
/// </summary>
public static class RetrialSet
{
    public static readonly Color Daylight = Color.FromHex("#b9d7ee");
    public static readonly Color Sunlight = Color.FromHex("#fff6d8");

    public static readonly Vector3 MossSeat = new(-1.2f, 0f, -1.7f);
    public static readonly Vector3 BosunSeat = new(-0.2f, 0f, -1.9f);
    public static readonly Vector3 RourkeSeat = new(2.4f, 0f, -2.2f);

    private static readonly Color[] Coats = [Color.FromHex("#5d6d7e"), Color.FromHex("#7b5b3a"), Color.FromHex("#3d5a80"), Color.FromHex("#6c3483"), Color.FromHex("#1e8449"), Color.FromHex("#922b21")];
    private static readonly Color[] Skins = [WorldPalette.FairSkin, WorldPalette.MidSkin, WorldPalette.DeepSkin];

    public static Stage Build(World world, Transform parent, Transform mainCamera)
    {
        var stage = CourtRoomSet.Build(world, parent, mainCamera);
        var t = Shapes.Group(world, parent, "Retrial", Vector3.Zero).Transform;

        // Daylight: sun through the windows and shafts across the floor.
        foreach (var x in new[] { -4.8f, 4.8f })
        {
            Shapes.Part(world, t, "Sunlit window", MeshKind.Box, new Vector3(x * 0.99f, 3.2f, 0.5f), new Vector3(0.04f, 2.2f, 1.6f), Sunlight, emissive: true);
            Shapes.Box(world, t, "Sun shaft", new Vector3(x * 0.62f, 0.015f, 0.2f), new Vector3(2.4f, 0.01f, 1.4f), Color.Lerp(WorldPalette.Floor, Sunlight, 0.45f));
        }

        // The gallery's end wall, behind the wide shot's camera, with tall windows full of morning.
        Shapes.Box(world, t, "Gallery floor", new Vector3(0f, -0.01f, -8.3f), new Vector3(12f, 0.02f, 2.4f), WorldPalette.Floor);
        Shapes.Box(world, t, "Gallery wall", new Vector3(0f, 3f, -9.4f), new Vector3(12f, 6f, 0.3f), WorldPalette.Wall);
        foreach (var x in new[] { -3.2f, 0f, 3.2f })
            Shapes.Part(world, t, "Gallery window", MeshKind.Box, new Vector3(x, 3.1f, -9.22f), new Vector3(1.6f, 3.0f, 0.04f), Sunlight, emissive: true);

        // A full gallery: every seat taken.
        var people = 0;
        for (var row = 0; row < 3; row++)
        {
            foreach (var side in new[] { -2.6f, 2.6f })
            {
                for (var seat = 0; seat < 4; seat++)
                {
                    var at = new Vector3(side - 0.95f + seat * 0.63f, 0f, -2.95f - row * 1.1f);
                    Spectator(world, t, at, Coats[people % Coats.Length], Skins[people * 7 % Skins.Length]);
                    people++;
                }
            }
        }

        stage.Props[RealLedger] = Shapes.Box(world, t, "Real ledger", new Vector3(-0.3f, 1.79f, 3.85f), new Vector3(0.5f, 0.08f, 0.36f), WorldPalette.Alarm * new Color(0.7f, 0.5f, 0.5f));
        Shapes.Box(world, stage.Props[RealLedger].Transform, "Page", new Vector3(0f, 0.6f, 0f), new Vector3(0.9f, 0.2f, 0.9f), WorldPalette.Paper);
        stage.Props[RealLedger].SetActive(false);

        stage.Actors[Moss] = CharacterBuilder.Build(world, t, YardCast.MossLook, MossSeat, 10f);
        stage.Actors[Bosun] = CharacterBuilder.Build(world, t, CrossingCast.BosunLook, BosunSeat, -10f);
        stage.Actors[Rourke].Transform.LocalPosition = RourkeSeat;

        stage.Cameras[MossCamera] = SetCameras.Following(world, t, MossCamera, stage.Actors[Moss], new Vector3(-0.4f, 1.8f, 2.3f));
        stage.Cameras[BosunCamera] = SetCameras.Following(world, t, BosunCamera, stage.Actors[Bosun], new Vector3(-0.4f, 1.95f, 2.3f));
        stage.Cameras[GalleryCamera] = SetCameras.Fixed(world, t, GalleryCamera, new Vector3(0f, 3.2f, 2.6f), new Vector3(0f, 0.8f, -3.6f), 62f);
        return stage;
    }

    /// <summary>A seated member of the public: a body and a head, no name tag, so the cast stays readable.</summary>
    private static void Spectator(World world, Transform parent, Vector3 at, Color coat, Color skin)
    {
        var person = Shapes.Group(world, parent, "Spectator", at).Transform;
        Shapes.Part(world, person, "Body", MeshKind.Capsule, new Vector3(0f, 0.7f, 0f), new Vector3(0.42f, 0.42f, 0.36f), coat);
        Shapes.Part(world, person, "Head", MeshKind.Sphere, new Vector3(0f, 1.18f, 0f), new Vector3(0.3f), skin);
    }
}
