using System.Numerics;
using SecondChance.Content.Art;
using Vesta;

namespace SecondChance.Content.Chapters.TorvinYard;

/// <summary>The people of Torvin's yard, the same in the day and the evening levels: their handles and their looks.</summary>
public static class YardCast
{
    public static readonly ActorId Eli = new("Eli");
    public static readonly ActorId Moss = new("Moss");
    public static readonly ActorId Dray = new("Dray");
    public static readonly ActorId Guard = new("Guard Tull");

    /// <summary>Eli keeps the dock worker's red knit cap over the prison's grey.</summary>
    public static readonly CharacterLook EliLook = new(Eli.Name, WorldPalette.FairSkin, Color.FromHex("#7d8590"), Color.FromHex("#c0392b"), CharacterProp.KnitCap);

    /// <summary>An old sailor: a navy watch cap, a weathered face, a little shorter than the young men.</summary>
    public static readonly CharacterLook MossLook = new(Moss.Name, WorldPalette.MidSkin, Color.FromHex("#5d6670"), Color.FromHex("#1f3b5c"), CharacterProp.KnitCap, 0.94f, 0.95f);

    /// <summary>Rourke's cousin runs the yard's work gang and wears its hard hat like a crown; a head taller than Eli.</summary>
    public static readonly CharacterLook DrayLook = new(Dray.Name, WorldPalette.DeepSkin, Color.FromHex("#6f7378"), Color.FromHex("#e67e22"), CharacterProp.HardHat, 1.12f, 1.3f);

    public static readonly CharacterLook GuardLook = new(Guard.Name, WorldPalette.FairSkin, Color.FromHex("#2c3e5a"), Color.FromHex("#9aa4b2"), CharacterProp.SuitAndTie, 1.04f, 1.1f);

    private static readonly Color[] InmateGreys = [Color.FromHex("#7a7f87"), Color.FromHex("#6c7179"), Color.FromHex("#858a91")];
    private static readonly Color[] Skins = [WorldPalette.FairSkin, WorldPalette.MidSkin, WorldPalette.DeepSkin];
    private static readonly Color[] Caps = [Color.FromHex("#3d5a80"), Color.FromHex("#8e44ad"), Color.FromHex("#27ae60"), Color.FromHex("#7b5b3a")];

    /// <summary>Nameless inmates: the kit's characters in the prison's greys, each a little different in height and build.</summary>
    public static IReadOnlyList<GameObject> Inmates(World world, Transform parent, IReadOnlyList<(Vector3 At, float Yaw)> places)
    {
        var inmates = new List<GameObject>();
        for (var i = 0; i < places.Count; i++)
        {
            var look = new CharacterLook("Inmate", Skins[i % Skins.Length], InmateGreys[i % InmateGreys.Length], Caps[i % Caps.Length],
                i % 3 == 2 ? CharacterProp.HardHat : CharacterProp.KnitCap, 0.94f + 0.04f * (i % 4), 0.9f + 0.1f * (i % 3));
            inmates.Add(CharacterBuilder.Build(world, parent, look, places[i].At, places[i].Yaw));
        }
        return inmates;
    }
}
