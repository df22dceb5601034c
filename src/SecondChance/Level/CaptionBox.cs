using Vesta;
using Vesta.Timelines;
using Vesta.Tweens;
using Vesta.Ui;

namespace Vintor.Level;

/// <summary>The caption of a cut-scene: the speaker's name over the line, in a box that fades in when a line starts.</summary>
public sealed class CaptionBox : Behaviour, ICaptionView
{
    public const float FadeSeconds = 0.12f;

    public GameObject? box;
    public CanvasGroup? group;
    public Text? speakerText;
    public Text? lineText;

    protected override void Awake()
    {
        if (box.IsAlive()) box.SetActive(false);
    }

    public void ShowCaption(string speaker, string line)
    {
        if (!box.IsAlive()) return;
        if (speakerText.IsAlive()) speakerText.Value = speaker;
        if (lineText.IsAlive()) lineText.Value = line;
        if (box.ActiveSelf) return;
        box.SetActive(true);
        if (group.IsAlive())
        {
            World.Tweens.KillTarget(group);
            group.Alpha = 0f;
            World.Tweens.To(group, () => group.Alpha, a => group.Alpha = a, 1f, FadeSeconds);
        }
    }

    public void HideCaption()
    {
        if (box.IsAlive()) box.SetActive(false);
    }
}
