using Vesta;
using Vesta.Timelines;

namespace SecondChance.Content.Art;

/// <summary>
/// Shows captions through another view and moves the mouth of the actor whose line it is: the speaker's face
/// speaks until the caption changes or goes.
/// </summary>
public sealed class SpeakingFaces(ICaptionView captions, IReadOnlyDictionary<string, GameObject> actors) : ICaptionView
{
    private CharacterFace? _speaking;

    public void ShowCaption(string speaker, string line)
    {
        captions.ShowCaption(speaker, line);
        var face = actors.TryGetValue(speaker, out var actor) && actor.IsAlive() ? actor.GetComponentInChildren<CharacterFace>() : null;
        if (face == _speaking) return;
        Silence();
        _speaking = face;
        if (face is not null) face.Speaking = true;
    }

    public void HideCaption()
    {
        captions.HideCaption();
        Silence();
    }

    private void Silence()
    {
        if (_speaking.IsAlive()) _speaking.Speaking = false;
        _speaking = null;
    }
}
