using System.Collections;
using Vesta;
using Vesta.Routines;
using Vesta.Timelines;
using Vesta.Tweens;
using Vesta.Ui;
using Vintor.Screens;

namespace Vintor.Level;

/// <summary>
/// The caption of a cut-scene: the speaker's name over the line, in a box that fades in when a line starts. For a
/// player who reads slowly (the caption speed setting) a line that has run its authored time stays on: the story's
/// timeline waits, paused, for the rest of the reading time and then goes on from where it was, skipping nothing.
/// </summary>
public sealed class CaptionBox : Behaviour, ICaptionView
{
    public const float FadeSeconds = 0.12f;

    /// <summary>Holds shorter than this are not worth stopping the story for.</summary>
    private const double MinimumHold = 0.05;

    public GameObject? box;
    public CanvasGroup? group;
    public Text? speakerText;
    public Text? lineText;

    private double _shownAt;
    private double _shownAtTimeline;
    private bool _lineShown;
    private RoutineHandle? _hold;
    private (string Speaker, string Line)? _pending;
    private bool _pendingHide;

    protected override void Awake()
    {
        if (box.IsAlive()) box.SetActive(false);
    }

    public void ShowCaption(string speaker, string line)
    {
        if (Held(() => { _pending = (speaker, line); _pendingHide = false; })) return;
        Show(speaker, line);
    }

    public void HideCaption()
    {
        if (Held(() => { _pending = null; _pendingHide = true; })) return;
        Hide();
    }

    private void Show(string speaker, string line)
    {
        if (!box.IsAlive()) return;
        if (speakerText.IsAlive()) speakerText.Value = speaker;
        if (lineText.IsAlive()) lineText.Value = line;
        MarkShown();
        if (box.ActiveSelf) return;
        box.SetActive(true);
        if (group.IsAlive())
        {
            World.Tweens.KillTarget(group);
            group.Alpha = 0f;
            World.Tweens.To(group, () => group.Alpha, a => group.Alpha = a, 1f, FadeSeconds);
        }
    }

    private void Hide()
    {
        _lineShown = false;
        if (box.IsAlive()) box.SetActive(false);
    }

    private void MarkShown()
    {
        _lineShown = true;
        _shownAt = World.Time.ElapsedPrecise;
        _shownAtTimeline = Story()?.Time ?? 0;
    }

    /// <summary>
    /// Whether the line on screen has to stay longer: then the change is kept for later and the story waits. A
    /// change while a hold runs is kept too, the latest winning.
    /// </summary>
    private bool Held(Action keep)
    {
        if (_hold is not null)
        {
            keep();
            return true;
        }
        var story = Story();
        if (!_lineShown || story is null || story.State != PlayState.Playing || story.Speed <= 0 || story.Time <= _shownAtTimeline) return false;
        var extra = (World.Time.ElapsedPrecise - _shownAt) * (PlayerPreferences.CaptionSpeed(World) / 100.0 - 1.0);
        if (extra < MinimumHold) return false;
        keep();
        _hold = StartRoutine(HoldStory(story, extra));
        return true;
    }

    private IEnumerator HoldStory(TimelinePlayer story, double seconds)
    {
        // The pause waits for the end of the frame, so the player finishes this frame's advance and fires its markers.
        yield return new WaitForEndOfFrame();
        var held = story.State == PlayState.Playing;
        if (held) story.Pause();
        var version = story.ControlVersion;
        yield return new WaitForSeconds((float)seconds);
        _hold = null;
        if (_pendingHide) Hide();
        else if (_pending is { } next) Show(next.Speaker, next.Line);
        _pending = null;
        _pendingHide = false;
        if (held && story.IsAlive() && story.ControlVersion == version && story.State == PlayState.Paused) story.Play();
    }

    private static TimelinePlayer? Story() => CutScenesManager.instance.IsAlive() ? CutScenesManager.instance.TimelinePlayer : null;
}
