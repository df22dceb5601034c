/*
 * Holds the fixed campaigns and picks one by the name of the network that filled the advert, which
 * the overlay then draws.
 */
using Vesta;

namespace SecondChance.LocalServices.Ads;

/// <summary>The local network's own advertisers: each network runs one made-up campaign with its colours and lines.</summary>
internal sealed record AdArt(string Brand, string Tagline, string Offer, Color Primary, Color Accent, Color Ink)
{
    private static readonly AdArt[] Campaigns =
    [
        new("Harbour Exchange Ferries", "Cross the bay before the tide turns.", "Two tickets for the price of one", Color.FromHex("#1f4e79"), Color.FromHex("#f2b134"), Color.White),
        new("Lantern Tea", "Brewed slow, by the light of the quay.", "New: smoked harbour blend", Color.FromHex("#7a2e1f"), Color.FromHex("#f6d7a7"), Color.FromHex("#fff6e8")),
        new("Quayside Outfitters", "Boots that stay dry in any weather.", "Free fitting this week", Color.FromHex("#2f5d3a"), Color.FromHex("#d9e4c8"), Color.White),
    ];

    public static AdArt For(string? networkName)
    {
        if (string.IsNullOrEmpty(networkName)) return Campaigns[0];
        var index = 0;
        // The mask clears the sign bit, so the remainder below is a valid index. The name "a"
        // gives 97, and 97 % 3 = 1 picks the second campaign, the same on every run.
        foreach (var c in networkName) index = (index * 31 + c) & 0x7fffffff;
        return Campaigns[index % Campaigns.Length];
    }
}
