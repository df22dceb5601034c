using System.Globalization;
using SecondChance.Content.Chapters;
using SecondChance.Content.Preview;
using Vintor.Core;

namespace SecondChance.Desktop;

/// <summary>
/// What <c>--preview SCENE[:SEQUENCE[:BRANCH]]</c> names, checked against the chapter declarations: SCENE is a scene
/// name or a level number (which tells apart two levels that share a scene), SEQUENCE a number from 0 or a label,
/// BRANCH one of intro, correct, wrong, rewarded, mini-game (intro by default). Without a sequence the level
/// starts as in the game, unless <paramref name="startsAtATime"/> asks for the first intro at a time.
/// </summary>
public sealed record PreviewTarget(string SceneName, int LevelNo, int? Sequence, PreviewBranch Branch)
{
    /// <summary>Resolves <paramref name="text"/>; a target the chapters do not have throws a <see cref="FormatException"/> naming what they have.</summary>
    public static PreviewTarget Resolve(string text, IReadOnlyList<Chapter> chapters, bool startsAtATime = false)
    {
        var parts = text.Split(':');
        if (parts.Length > 3 || parts[0].Length == 0) throw new FormatException($"--preview takes SCENE[:SEQUENCE[:BRANCH]], not \"{text}\"");
        var levels = ChapterLevel.Of(chapters).ToList();
        var level = int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? levels.FirstOrDefault(l => l.LevelNo == number && l.Scene == l.Chapter.Opening)
            : levels.FirstOrDefault(l => string.Equals(l.Scene.Scene.ToSceneName(), parts[0], StringComparison.OrdinalIgnoreCase));
        if (level is null)
            throw new FormatException($"--preview: no level scene \"{parts[0]}\"; the scenes are {string.Join(", ", levels.Select(l => $"\"{l.Scene.Scene.ToSceneName()}\"").Distinct())} and the levels 1 to {chapters.Count}");
        var sequences = level.Scene.Script.Sequences;
        var branch = PreviewBranch.Intro;
        if (parts.Length == 1 && !startsAtATime) return new PreviewTarget(level.Scene.Scene.ToSceneName(), level.LevelNo, null, branch);
        var sequence = parts.Length > 1 ? SequenceOf(parts[1], sequences) : 0;
        if (parts.Length > 2 && !PreviewBranches.ByName.TryGetValue(parts[2], out branch))
            throw new FormatException($"--preview: no branch \"{parts[2]}\"; the branches are {string.Join(", ", PreviewBranches.ByName.Keys)}");
        var script = sequences[sequence];
        var has = branch switch
        {
            PreviewBranch.Correct => script.MiniGame is null,
            PreviewBranch.Rewarded => script.HasRewardedOption,
            PreviewBranch.MiniGame => script.MiniGame is not null,
            _ => true,
        };
        if (!has) throw new FormatException($"--preview: sequence {sequence} \"{script.Label}\" has no {branch.Name()} branch");
        return new PreviewTarget(level.Scene.Scene.ToSceneName(), level.LevelNo, sequence, branch);
    }

    private static int SequenceOf(string text, IReadOnlyList<SequenceScript> sequences)
    {
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var index) && index < sequences.Count) return index;
        for (var i = 0; i < sequences.Count; i++)
        {
            if (string.Equals(sequences[i].Label, text, StringComparison.OrdinalIgnoreCase)) return i;
        }
        throw new FormatException($"--preview: no sequence \"{text}\"; the sequences are {string.Join(", ", sequences.Select((s, i) => $"{i} \"{s.Label}\""))}");
    }
}
