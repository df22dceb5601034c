using System.Globalization;
using SecondChance.Content.Chapters;
using Vesta;
using Vesta.Timelines;
using Vintor.Level;

namespace SecondChance.Content.Preview;

/// <summary>
/// Walks every timeline of the played level (each sequence's intro, then its correct, rewarded, mini-game and
/// wrong branches) and saves one screenshot per cue start into a folder, with an index naming each picture's
/// cues, so an author reads a chapter at a glance. Each picture is taken a moment into its cue, once the camera
/// has settled and the caption is up; the program quits when the last one is saved.
/// </summary>
public sealed class Storyboard : Behaviour
{
    public const string IndexFileName = "storyboard.txt";

    /// <summary>How long a cue plays before its picture: long enough for a camera blend, short of the next cue.</summary>
    private const double Dwell = 0.7;

    /// <summary>Frames between a screenshot's request and the next step, so the host has drawn and saved it.</summary>
    private const int FramesPerSave = 3;

    public string folder = "";
    public Action<string>? screenshot;

    private readonly Queue<Frame> _frames = new();
    private readonly List<string> _index = new();
    private bool _planned;
    private Frame? _current;
    private int _wait;
    private double _until;

    private sealed record Frame(string File, TimelineAsset Timeline, int Sequence, PreviewBranch Branch, double Start, double Stop, string Cues);

    protected override void Update()
    {
        var sequencer = CutScenesManager.instance;
        if (sequencer is null) return;
        if (!_planned)
        {
            _planned = true;
            ScenePreview.DismissTitleCard(GameObject.Scene);
            Plan(sequencer);
        }
        if (_current is not null)
        {
            var player = sequencer.timelinePlayer!;
            if (player.State == PlayState.Playing && player.Time < _until && player.Asset == _current.Timeline) return;
            if (_wait == 0)
            {
                player.Pause();
                screenshot?.Invoke(Path.Combine(folder, _current.File));
                _index.Add($"{_current.File}\t{_current.Cues}");
            }
            if (++_wait < FramesPerSave) return;
            _current = null;
        }
        if (_frames.Count == 0)
        {
            File.WriteAllLines(Path.Combine(folder, IndexFileName), _index);
            World.Log.Info($"Storyboard: {_index.Count} pictures in {folder}");
            World.Application.Quit();
            Enabled = false;
            return;
        }
        _current = _frames.Dequeue();
        _wait = 0;
        _until = _current.Stop;
        sequencer.startWithMiniGame = false;
        sequencer.currentSequenceNumber = _current.Branch.SequenceWhilePlaying(_current.Sequence);
        sequencer.SwitchTimelineAsset(_current.Timeline, _current.Start);
    }

    /// <summary>One frame per distinct cue start of every timeline; cues that start together share a picture.</summary>
    private void Plan(CutScenesManager sequencer)
    {
        Directory.CreateDirectory(folder);
        var sheet = sequencer.GetComponent<CueSheet>();
        PreviewBranch[] order = [PreviewBranch.Intro, PreviewBranch.Correct, PreviewBranch.Rewarded, PreviewBranch.MiniGame, PreviewBranch.Wrong];
        for (var s = 0; s < sequencer.cutScenes.Count; s++)
        {
            foreach (var branch in order)
            {
                if (branch.TimelineOf(sequencer.cutScenes[s]) is not { } timeline || sheet is null) continue;
                var groups = sheet.Of(timeline).GroupBy(c => c.Time).ToList();
                for (var g = 0; g < groups.Count; g++)
                {
                    var start = groups[g].Key;
                    var next = g + 1 < groups.Count ? groups[g + 1].Key : timeline.Duration;
                    // Short of the next cue and of the end marker, which would branch the level away.
                    var stop = start + Math.Clamp(next - start - 0.05, 0, Dwell);
                    var file = string.Create(CultureInfo.InvariantCulture, $"{s:00}-{branch.Name()}-{g + 1:00}.png");
                    _frames.Enqueue(new Frame(file, timeline, s, branch, start, stop, $"{timeline.Name} at {start:0.##} s: " + string.Join(" | ", groups[g].Select(c => c.Caption))));
                }
            }
        }
    }
}
