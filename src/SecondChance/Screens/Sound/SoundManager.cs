using Vesta;
using Vesta.Audio;
using Vesta.Input;
using Vintor.Platform;

namespace Vintor.Screens;

/// <summary>
/// Plays the scene's named effects, mutes or unmutes its music and taps the haptics on every touch. The music
/// switch also gates every effect played by name; <see cref="canPlaySFX"/> is authored and gates only the
/// looped sounds that read it.
/// </summary>
public sealed class SoundManager : Behaviour
{
    public static SoundManager? instance;

    public AudioSource? BGAudioSource;
    public AudioSource? SFXAudioSource;
    public bool canPlayBg = true;
    public bool canPlaySFX = true;
    public bool canPlayHaptic = true;
    public List<Sounds> soundsContainer = new();
    public bool isMainMenu;

    protected override void Awake()
    {
        if (!instance.IsAlive()) instance = this;
    }

    protected override void OnEnable() => instance = this;

    protected override void OnDisable()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    protected override void Start()
    {
        if (BGAudioSource.IsAlive()) BGAudioSource.Enabled = true;
        PlayBGSound();
    }

    protected override void Update()
    {
        if (World.Input.PointerPressed) PlayHaptic();
    }

    /// <summary>One short, sharp tap, given for every touch anywhere while haptics are on.</summary>
    public void PlayHaptic()
    {
        if (canPlayHaptic && PlatformServices.IsInstalled(World)) World.Platform.Haptics.PlayRigidImpact();
    }

    /// <summary>Mutes the music while the music switch is off; it keeps playing underneath.</summary>
    public void PlayBGSound()
    {
        if (BGAudioSource.IsAlive()) BGAudioSource.Mute = !canPlayBg;
    }

    public void StopBGSound()
    {
        if (BGAudioSource.IsAlive()) BGAudioSource.Stop();
    }

    public void PlaySFXSound(string name)
    {
        if (!canPlayBg) return;
        var entry = soundsContainer.Find(s => string.Equals(s.name, name, StringComparison.Ordinal));
        if (entry is null || !SFXAudioSource.IsAlive()) return;
        SFXAudioSource.PlayOneShot(entry.clip);
    }

    internal static void ResetStatics() => instance = null;
}
