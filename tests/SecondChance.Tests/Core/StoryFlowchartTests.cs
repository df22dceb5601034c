/*
 * Checks that StoryFlowchart keeps found answers on disk and copes with damaged files. Each test
 * works on one file in a temporary folder of its own, which Dispose deletes with all its content.
 * Load is called a second time on the same path to prove that Record has already written the file,
 * as no test calls a separate save.
 */
using System.Text;
using Vesta;
using Vintor.Core;

namespace SecondChance.Tests.Core;

public sealed class StoryFlowchartTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("flowchart-tests").FullName;
    private readonly Log _log = new(() => 0);

    private string FilePath => Path.Combine(_folder, StoryFlowchart.FileName);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Found_answers_are_written_at_once_and_read_back_with_the_chapter_outline()
    {
        var flowchart = StoryFlowchart.Load(FilePath, _log);
        // One entry per sequence, true where it has a rewarded option. Three entries give three
        // sequences on reading, although answers are recorded for the first two only.
        bool[] outline = [false, true, false];
        flowchart.Record(1, outline, 0, AnswerKind.Wrong, "Shout that it is all a lie");
        flowchart.Record(1, outline, 0, AnswerKind.Right, "Ask to see the cargo ledger");
        flowchart.Record(1, outline, 1, AnswerKind.Rewarded, "Show the torn work glove");

        var read = StoryFlowchart.Load(FilePath, _log).Chapter(1)!;
        Assert.Equal(3, read.Sequences.Count);
        Assert.Equal(("Ask to see the cargo ledger", "Shout that it is all a lie", (string?)null), (read.Sequences[0].Right, read.Sequences[0].Wrong, read.Sequences[0].Rewarded));
        Assert.True(read.Sequences[1].HasRewardedOption);
        Assert.Equal("Show the torn work glove", read.Sequences[1].Rewarded);
        Assert.Null(read.Sequences[2].Right);
        // Nothing but the flowchart itself may remain, neither a temporary file nor a .bad copy.
        Assert.Equal([FilePath], Directory.GetFiles(_folder));
    }

    /// <summary>
    /// The rows go from files that do not parse to files with a wrong shape, wrong values or too
    /// much data. In the UTF-8 row, 0xC3 announces a two-byte character but 0x28 cannot continue
    /// it. The two size rows exceed their limits by exactly one, so they also pin where the limits
    /// lie.
    /// </summary>
    public static TheoryData<string, byte[]> BadFiles => new()
    {
        { "empty", [] },
        { "not JSON", Encoding.UTF8.GetBytes("chapters: 1") },
        { "a list at the top", Encoding.UTF8.GetBytes("[]") },
        { "chapters not a list", Encoding.UTF8.GetBytes("""{ "chapters": 3 }""") },
        { "a level of the wrong type", Encoding.UTF8.GetBytes("""{ "chapters": [ { "level": "one", "sequences": [] } ] }""") },
        { "a level out of range", Encoding.UTF8.GetBytes("""{ "chapters": [ { "level": 0, "sequences": [] } ] }""") },
        { "a repeated level", Encoding.UTF8.GetBytes("""{ "chapters": [ { "level": 1, "sequences": [] }, { "level": 1, "sequences": [] } ] }""") },
        { "an answer of the wrong type", Encoding.UTF8.GetBytes("""{ "chapters": [ { "level": 1, "sequences": [ { "rewarded": false, "found": { "right": 5 } } ] } ] }""") },
        { "an answer too long", Encoding.UTF8.GetBytes($$"""{ "chapters": [ { "level": 1, "sequences": [ { "found": { "right": "{{new string('a', StoryFlowchart.MaxAnswerLength + 1)}}" } } ] } ] }""") },
        { "invalid UTF-8 in an answer", [.. Encoding.UTF8.GetBytes("{ \"chapters\": [ { \"level\": 1, \"sequences\": [ { \"found\": { \"right\": \""), 0xC3, 0x28, .. Encoding.UTF8.GetBytes("\" } } ] } ] }")] },
        { "too large", new byte[StoryFlowchart.MaxFileBytes + 1] },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_is_logged_kept_aside_and_the_flowchart_starts_empty_and_writable(string what, byte[] content)
    {
        File.WriteAllBytes(FilePath, content);

        var flowchart = StoryFlowchart.Load(FilePath, _log);

        Assert.Empty(flowchart.Chapters);
        Assert.True(_log.Contains("Story flowchart:"), $"{what}: the problem is logged");
        // The copy must match byte for byte, so what the player had can still be examined.
        Assert.Equal(content, File.ReadAllBytes(FilePath + ".bad"));
        // A failed load must not block later writing: the new answer goes to the normal path and
        // is read back from there.
        flowchart.Record(2, [false], 0, AnswerKind.Right, "Run");
        Assert.Equal("Run", StoryFlowchart.Load(FilePath, _log).Chapter(2)!.Sequences[0].Right);
    }
}
