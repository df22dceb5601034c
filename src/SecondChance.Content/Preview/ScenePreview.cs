using System.Globalization;
using System.Numerics;
using SecondChance.Content.Art;
using SecondChance.Content.Chapters;
using SecondChance.Content.Screens;
using Vesta;
using Vesta.Input;
using Vesta.Scenes;
using Vesta.Timelines;
using Vesta.Ui;
using Vintor.Level;
using Vintor.Screens;

namespace SecondChance.Content.Preview;

/// <summary>
/// The authoring preview in a level scene: plays one timeline of one sequence from a chosen time (or holds
/// there), or without a sequence lets the level start as in the game; steps the playing timeline cue by cue with
/// <c>.</c> and <c>,</c>, pauses and plays with Space, and shows the current cue with its speaker and line in a
/// strip at the top. Everything after the timeline's end plays on as in the game.
/// </summary>
public sealed class ScenePreview : Behaviour
{
    public const int OverlaySortOrder = 60;

    /// <summary>Stepping back from within this much of a cue's start goes to the cue before it.</summary>
    private const double StepBackSlack = 0.05;

    /// <summary>The sequence to play; null lets the level start as in the game.</summary>
    public int? sequence;
    public PreviewBranch branch;
    public double at;
    public bool paused;

    private Text? _strip;
    private CueSheet? _sheet;
    private bool _started;

    private static CutScenesManager Sequencer => CutScenesManager.instance ?? throw new InvalidOperationException("the scene has no active sequencer");

    private TimelinePlayer Player => Sequencer.timelinePlayer!;

    protected override void Awake()
    {
        var canvas = UiKit.CanvasRoot(World, "Preview Canvas", OverlaySortOrder, Transform);
        var band = UiKit.Place(World, "Strip", canvas.Transform, UiKit.Top, new Vector2(0, -105), new Vector2(1080, 210));
        UiKit.Paint(band, WorldPalette.Ink.WithAlpha(0.82f));
        _strip = UiKit.Write(UiKit.Fill(World, "Cue", band), "", 34f, WorldPalette.Paper);
    }

    protected override void Update()
    {
        // The first update comes after the sequencer's start, which has played the first intro; the preview replaces it.
        if (!_started)
        {
            _started = true;
            Begin();
        }
        var input = World.Input;
        if (input.GetKeyDown(Key.Period)) StepTo(Next());
        if (input.GetKeyDown(Key.Comma)) StepTo(Previous());
        if (input.GetKeyDown(Key.Space))
        {
            if (Player.State == PlayState.Playing) Player.Pause();
            else Player.Play();
        }
        ShowCue();
    }

    /// <summary>Takes the title card away as a tap would, so the level's screens and time run.</summary>
    public static void DismissTitleCard(Scene scene)
    {
        foreach (var root in scene.Roots) root.GetComponentInChildren<TapToPlayCover>()?.Dismiss();
    }

    private void Begin()
    {
        DismissTitleCard(GameObject.Scene);
        _sheet = Sequencer.GetComponent<CueSheet>();
        if (sequence is not { } index)
        {
            World.Log.Info("Preview: the level starts as in the game");
            return;
        }
        var rows = Sequencer.cutScenes;
        if (index < 0 || index >= rows.Count) throw new InvalidOperationException($"the level has no sequence {index} (it has {rows.Count})");
        var timeline = branch.TimelineOf(rows[index]) ?? throw new InvalidOperationException($"sequence {index} \"{rows[index].level}\" has no {branch.Name()} timeline");
        Sequencer.startWithMiniGame = false;
        Sequencer.currentSequenceNumber = branch.SequenceWhilePlaying(index);
        Sequencer.SwitchTimelineAsset(timeline, Math.Clamp(at, 0, timeline.Duration));
        if (paused) Player.Pause();
        World.Log.Info($"Preview: sequence {index} \"{rows[index].level}\", {branch.Name()} ({timeline.Duration:0.##} s) from {at:0.##} s{(paused ? ", paused" : "")}");
    }

    /// <summary>The cue starts of the timeline playing now.</summary>
    private IReadOnlyList<CueStart> Cues => Player.Asset is { } timeline && _sheet is not null ? _sheet.Of(timeline) : [];

    private CueStart? Next()
    {
        var now = Player.Time;
        foreach (var cue in Cues)
        {
            if (cue.Time > now + 1e-6) return cue;
        }
        return null;
    }

    private CueStart? Previous()
    {
        var now = Player.Time;
        CueStart? found = null;
        foreach (var cue in Cues)
        {
            if (cue.Time < now - StepBackSlack) found = cue;
        }
        return found ?? (Cues.Count > 0 ? Cues[0] : null);
    }

    /// <summary>Holds the timeline at the cue's start; markers there fire as they would in play.</summary>
    private void StepTo(CueStart? cue)
    {
        if (cue is not { } target) return;
        Sequencer.SwitchTimelineAsset(Player.Asset, target.Time);
        Player.Pause();
        var shown = CueAt(target.Time);
        World.Log.Info($"Preview: {Player.Asset?.Name} held at {target.Time:0.##} s, cue {shown + 1}: {Cues[shown].Caption}");
    }

    /// <summary>The index of the last cue started by <paramref name="time"/> (of those that start together, the last, the line on screen); -1 before the first.</summary>
    private int CueAt(double time)
    {
        var cues = Cues;
        var index = -1;
        for (var i = 0; i < cues.Count; i++)
        {
            if (cues[i].Time <= time + 1e-6) index = i;
        }
        return index;
    }

    private void ShowCue()
    {
        if (_strip is null) return;
        if (Player.Asset is not { } timeline)
        {
            _strip.Value = "no timeline playing";
            return;
        }
        var time = Player.Time;
        var cues = Cues;
        var index = CueAt(time);
        var state = Player.State == PlayState.Playing ? "" : "  (paused)";
        var clock = time.ToString("0.00", CultureInfo.InvariantCulture);
        _strip.Value = index < 0
            ? $"{timeline.Name}  {clock} s{state}"
            : $"{timeline.Name}  cue {index + 1}/{cues.Count}  {clock} s{state}\n{cues[index].Caption}";
    }
}
