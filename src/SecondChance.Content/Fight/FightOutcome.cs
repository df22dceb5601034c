using SecondChance.Content.Screens;
using Vesta;
using Vesta.Audio;
using Vesta.CameraRig;
using Vintor.Fight;
using Vintor.Scenes;

namespace SecondChance.Content.Fight;

/// <summary>
/// Calls the end of the fight so the player cannot miss it: the punch button goes, a banner names the winner
/// with its sound, and after a moment a win hands back to the story (and its cameras) while a loss fades out and restarts the scene.
/// </summary>
public sealed class FightOutcome : Behaviour
{
    /// <summary>How long the banner holds before the fight hands back or restarts.</summary>
    public const float BannerSeconds = 1.6f;
    public const string WinTitle = "K.O.!";
    public const string WinLine = "You win the fight";
    public const string LossTitle = "KNOCKED DOWN";
    public const string LossLine = "The fight starts over";

    public FightHud? hud;
    public FightSequenceManager? fight;
    public PlayerStateManager? player;
    public FadeSystem? fade;
    public AudioSource? voice;
    public VirtualCamera? fightCamera;

    /// <summary>Which way the fight went, once it has.</summary>
    public bool? PlayerWon { get; private set; }

    public void Won()
    {
        if (!Decide(true, WinTitle, WinLine, ScreenPalette.Gold, FightSounds.Bell)) return;
        Invoke(nameof(HandBack), BannerSeconds);
    }

    public void Lost()
    {
        if (!Decide(false, LossTitle, LossLine, ScreenPalette.Alarm, FightSounds.Fall)) return;
        Invoke(nameof(Restart), BannerSeconds);
    }

    private bool Decide(bool playerWon, string title, string line, Color color, AudioClip sound)
    {
        if (PlayerWon is not null || hud is null) return false;
        PlayerWon = playerWon;
        hud.PunchButton.GameObject.SetActive(false);
        hud.Hint.SetActive(false);
        hud.ShowBanner(title, line, color);
        if (voice.IsAlive()) voice.PlayOneShot(sound);
        return true;
    }

    private void HandBack()
    {
        hud?.Root.SetActive(false);
        // The story's own shots take over again.
        if (fightCamera.IsAlive()) fightCamera.Priority = FightCamera.Waiting;
        if (fight.IsAlive()) fight.CompleteMiniGame();
    }

    private void Restart()
    {
        if (!player.IsAlive()) return;
        if (fade.IsAlive()) fade.FadeIn(player.RestartScene);
        else player.RestartScene();
    }
}
