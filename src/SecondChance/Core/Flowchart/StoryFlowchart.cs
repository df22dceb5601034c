using System.Text.Json;
using System.Text.Json.Nodes;
using Vesta;
using Vesta.Storage;

namespace Vintor.Core;

/// <summary>
/// The answers the player has found, chapter by chapter, for the menu's story flowchart. It lives in a small file
/// of its own in the data folder, never in the save, written atomically on every new find. A file that cannot be
/// read as a flowchart is logged and set aside under a ".bad" name, and the flowchart starts empty.
/// </summary>
public sealed class StoryFlowchart
{
    public const string FileName = "flowchart.json";
    public const int MaxFileBytes = 256 * 1024;
    public const int MaxLevel = 10_000;
    public const int MaxSequences = 100;
    public const int MaxAnswerLength = 500;

    private static StoryFlowchart? _shared;

    private readonly SortedDictionary<int, FlowchartChapter> _chapters = new();
    private readonly string? _path;
    private readonly Log _log;

    private StoryFlowchart(string? path, Log log)
    {
        _path = path;
        _log = log;
    }

    /// <summary>The flowchart of the running game's data folder, read on first use.</summary>
    public static StoryFlowchart Shared
    {
        get
        {
            if (_shared is not null) return _shared;
            var world = GameWorld.Current;
            return _shared = Load(world.DataFolder is { } folder ? Path.Combine(folder, FileName) : null, world.Log);
        }
    }

    /// <summary>The chapters played so far, in level order.</summary>
    public IEnumerable<FlowchartChapter> Chapters => _chapters.Values;

    public FlowchartChapter? Chapter(int level) => _chapters.GetValueOrDefault(level);

    /// <summary>Reads the flowchart at <paramref name="path"/>; a missing file is an empty flowchart, none keeps it in memory only.</summary>
    public static StoryFlowchart Load(string? path, Log log)
    {
        var flowchart = new StoryFlowchart(path, log);
        if (path is null) return flowchart;
        AtomicFile.RemoveStaleTemporary(path);
        var read = BoundedFile.Read(path, MaxFileBytes);
        if (read.Outcome == FileReadOutcome.Missing) return flowchart;
        if (read.Outcome == FileReadOutcome.Refused)
        {
            flowchart.SetAside(read.Problem!);
            return flowchart;
        }
        try
        {
            // Parsed from the bytes, so invalid UTF-8 fails the read instead of turning into replacement characters.
            flowchart.Read(JsonNode.Parse(read.Bytes!, documentOptions: new JsonDocumentOptions { AllowDuplicateProperties = false }));
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or InvalidDataException or ArgumentException)
        {
            flowchart._chapters.Clear();
            flowchart.SetAside(e.Message);
        }
        return flowchart;
    }

    /// <summary>
    /// Records an answer chosen in <paramref name="level"/>: <paramref name="outline"/> tells, per sequence of the
    /// level, whether it offers the rewarded option. Saved at once when it is new.
    /// </summary>
    public void Record(int level, IReadOnlyList<bool> outline, int sequence, AnswerKind kind, string answer)
    {
        if (level < 1 || level > MaxLevel || sequence < 0 || sequence >= Math.Min(outline.Count, MaxSequences) || answer.Length == 0) return;
        if (!_chapters.TryGetValue(level, out var chapter)) _chapters[level] = chapter = new FlowchartChapter(level);
        for (var i = chapter.Sequences.Count; i < Math.Min(outline.Count, MaxSequences); i++) chapter.Sequences.Add(new FlowchartSequence());
        for (var i = 0; i < Math.Min(outline.Count, MaxSequences); i++) chapter.Sequences[i].HasRewardedOption = outline[i];
        var entry = chapter.Sequences[sequence];
        var text = answer.Length > MaxAnswerLength ? answer[..MaxAnswerLength] : answer;
        if (entry.Found(kind) == text) return;
        entry.Find(kind, text);
        Save();
    }

    internal static void ResetStatics() => _shared = null;

    private void Read(JsonNode? root)
    {
        var chapters = root?["chapters"] as JsonArray ?? throw new InvalidDataException("it has no \"chapters\" list");
        foreach (var node in chapters)
        {
            var level = node?["level"]?.GetValue<int>() ?? throw new InvalidDataException("a chapter has no level");
            if (level < 1 || level > MaxLevel || _chapters.ContainsKey(level)) throw new InvalidDataException($"chapter level {level} is out of range or repeated");
            var chapter = new FlowchartChapter(level);
            var sequences = node["sequences"] as JsonArray ?? throw new InvalidDataException($"chapter {level} has no \"sequences\" list");
            if (sequences.Count > MaxSequences) throw new InvalidDataException($"chapter {level} has more than {MaxSequences} sequences");
            foreach (var item in sequences)
            {
                var sequence = new FlowchartSequence { HasRewardedOption = item?["rewarded"]?.GetValue<bool>() ?? false };
                if (item?["found"] is JsonObject found)
                {
                    sequence.Right = Answer(found, "right");
                    sequence.Wrong = Answer(found, "wrong");
                    sequence.Rewarded = Answer(found, "rewarded");
                }
                chapter.Sequences.Add(sequence);
            }
            _chapters[level] = chapter;
        }
    }

    private static string? Answer(JsonObject found, string key)
    {
        var text = found[key]?.GetValue<string>();
        if (text is { Length: > MaxAnswerLength }) throw new InvalidDataException($"an answer is longer than {MaxAnswerLength} characters");
        return text;
    }

    private void Save()
    {
        if (_path is null) return;
        var chapters = new JsonArray();
        foreach (var chapter in _chapters.Values)
        {
            var sequences = new JsonArray();
            foreach (var sequence in chapter.Sequences)
            {
                var found = new JsonObject();
                if (sequence.Right is { } right) found["right"] = right;
                if (sequence.Wrong is { } wrong) found["wrong"] = wrong;
                if (sequence.Rewarded is { } rewarded) found["rewarded"] = rewarded;
                sequences.Add(new JsonObject { ["rewarded"] = sequence.HasRewardedOption, ["found"] = found });
            }
            chapters.Add(new JsonObject { ["level"] = chapter.Level, ["sequences"] = sequences });
        }
        try
        {
            AtomicFile.WriteAllText(_path, new JsonObject { ["chapters"] = chapters }.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"The story flowchart could not be saved to {_path}: {e.Message}. It goes on in memory.");
        }
    }

    /// <summary>Moves an unreadable file out of the way, so the next save does not destroy what it held.</summary>
    private void SetAside(string problem)
    {
        var aside = _path + ".bad";
        try
        {
            File.Move(_path!, aside, overwrite: true);
            _log.Warning($"Story flowchart: {problem}; it is kept as {aside} and the flowchart starts empty.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Story flowchart: {problem}; the flowchart starts empty ({e.Message}).");
        }
    }
}
