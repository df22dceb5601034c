using Vesta.Audio;

namespace SecondChance.Content.Audio;

/// <summary>A named sound effect of the story, synthesised once on first use (the scene preparation does it ahead).</summary>
public sealed class SoundId
{
    private readonly Lazy<AudioClip> _clip;

    public SoundId(string name, Func<AudioClip> synthesise)
    {
        Name = name;
        _clip = new Lazy<AudioClip>(synthesise);
    }

    public string Name { get; }

    public AudioClip Clip => _clip.Value;

    public override string ToString() => Name;
}
