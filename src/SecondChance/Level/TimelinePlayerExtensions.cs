using Vesta;
using Vesta.Timelines;

namespace Vintor.Level;

public static class TimelinePlayerExtensions
{
    /// <summary>Assigns <paramref name="asset"/>, stops and plays: the asset starts from its beginning, whatever played before.</summary>
    public static void PlayFromStart(this TimelinePlayer? player, TimelineAsset? asset)
    {
        if (!player.IsAlive()) return;
        player.Asset = asset;
        player.Stop();
        player.Play();
    }
}
