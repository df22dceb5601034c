/*
 * Each time the panel is enabled, its pieces are shrunk to nothing and grown back one after
 * another by two tween sequences. The first shows the banner and texts and ends in a callback that
 * builds the second, for the buttons. The rewind layout follows the save's RewindTimelineOnce,
 * which TimelineRewind sets at the first rewind. Both sequences have this component as their
 * target, so disabling the panel stops whichever is still running.
 */
using System.Globalization;
using System.Numerics;
using Vesta;
using Vesta.Tweens;
using Vesta.Ui;
using Vintor.Core;
using Vintor.Screens;

namespace Vintor.Level;

/// <summary>
/// Animates the fail panel's content and picks the ways back: a free rewind for a player who has never rewound,
/// otherwise the rewinds for cash and for an advert; restart follows in both layouts.
/// </summary>
public sealed class LevelFailScreen : Behaviour
{
    public const float TextStepSeconds = 0.25f;
    public const float ButtonStepSeconds = 0.25f;
    public const float RestartPause = 1.3f;
    public const float RestartSeconds = 0.5f;

    public Transform? _simpleRewind;
    public Transform? _rewindWithCash;
    public Transform? _rewindWithRV;
    public Transform? _skipLevelButton;
    public Transform? restartButton;
    public Transform? levelFailBanner;
    public Transform? _levelNoText;
    public Transform? _failText1;
    public Transform? _failText2;
    public Transform?[] objectsToKill = [];

    /// <summary>The cash rewind's caption, showing the price as <see cref="rewindPriceFormat"/> with the price's cash text.</summary>
    public Text? rewindPriceText;
    public string rewindPriceFormat = "{0}";

    /// <summary>
    /// Captures the fields as they stand now: a transform assigned later is not reset by OnEnable,
    /// and entries may be null.
    /// </summary>
    protected override void Awake() =>
        objectsToKill = [levelFailBanner, _simpleRewind, _rewindWithCash, _rewindWithRV, restartButton, _levelNoText, _failText1, _failText2];

    protected override void OnEnable()
    {
        var tweens = World.Tweens;
        foreach (var item in objectsToKill)
        {
            if (!item.IsAlive()) continue;
            // A tween left from an earlier showing could go on writing the scale, so it is killed
            // before the reset.
            tweens.KillTarget(item);
            item.LocalScale = Vector3.Zero;
        }
        var sequence = tweens.Sequence().SetTarget(this).SetDelay(0.01f);
        AppendGrow(sequence, levelFailBanner, TextStepSeconds, Ease.Linear);
        AppendGrow(sequence, _levelNoText, TextStepSeconds, Ease.Linear);
        AppendGrow(sequence, _failText1, TextStepSeconds, Ease.Linear);
        AppendGrow(sequence, _failText2, TextStepSeconds, Ease.Linear);
        // With all four pieces present this runs about 1.01 s after enabling: the 0.01 s delay
        // plus four steps of 0.25 s.
        sequence.AppendCallback(SetRewindButtons);
    }

    protected override void OnDisable() => World.Tweens.KillTarget(this);

    private void SetRewindButtons()
    {
        var tweens = World.Tweens;
        var sequence = tweens.Sequence().SetTarget(this).SetDelay(0.1f);
        if (SaveData.Instance.RewindTimelineOnce)
        {
            if (rewindPriceText.IsAlive()) rewindPriceText.Value = string.Format(CultureInfo.InvariantCulture, rewindPriceFormat, CashText.Format(RemoteTuning.Current.RewindPrice));
            SetShown(_simpleRewind, false);
            SetShown(_rewindWithCash, true);
            SetShown(_rewindWithRV, true);
            AppendGrow(sequence, _rewindWithCash, ButtonStepSeconds, Ease.OutBack);
            AppendGrow(sequence, _rewindWithRV, ButtonStepSeconds, Ease.OutBack);
        }
        else
        {
            // The cash and advert buttons are not switched off here; the zero scale from OnEnable
            // keeps them out of sight.
            SetShown(_simpleRewind, true);
            AppendGrow(sequence, _simpleRewind, ButtonStepSeconds, Ease.OutBack);
        }
        SetShown(restartButton, true);
        // Restart begins to grow 1.9 s after this method runs with two rewind buttons (0.1 + 2 ×
        // 0.25 + 1.3), or 1.65 s with one.
        sequence.AppendInterval(RestartPause);
        AppendGrow(sequence, restartButton, RestartSeconds, Ease.OutBack);
    }

    private void AppendGrow(SequenceHandle sequence, Transform? item, float seconds, Ease ease)
    {
        // A missing piece appends nothing, so the later ones move up instead of waiting out a gap.
        if (!item.IsAlive()) return;
        // Reduced motion: no overshoot, and the pieces grow from nearly full size.
        var gentle = PlayerPreferences.ReducedMotion(World);
        var from = gentle ? Vector3.One * PanelOpenerAnimator.GentleStartScale : Vector3.Zero;
        sequence.Append(World.Tweens.Scale(item, Vector3.One, seconds).From(from).SetEase(gentle ? Ease.OutQuad : ease));
    }

    private static void SetShown(Transform? item, bool shown)
    {
        if (item.IsAlive()) item.GameObject.SetActive(shown);
    }
}
