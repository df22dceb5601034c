/*
 * Exercises EventLog against real files: each test builds a log in a temporary folder, appends
 * events, then reads the file back through the static EventLog.Read. Time moves only when a test
 * advances the simulated clock, so timestamps are exact. xUnit creates a new instance of the class
 * for each test, so the folder, clock and message log are not shared, and Dispose deletes the
 * folder with whatever a test left in it.
 */
using System.Text;
using SecondChance.LocalServices.Analytics;
using Vesta;

namespace SecondChance.Tests.SdkModules.Local;

public sealed class EventLogTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("events-").FullName;
    private readonly SimulatedClock _clock = new(new DateTime(2026, 5, 6, 7, 8, 9, DateTimeKind.Utc));
    private readonly Log _log = new(() => 0);

    [Fact]
    public void EachEventIsOneLineWithItsTimestampServiceAndFields()
    {
        var events = new EventLog(_folder, _clock, _log);
        events.Append("analytics", [new("event", "ad_impression"), new("value", 0.25), new("currency", "USD"), new("network", null), new("ok", true)]);
        _clock.Advance(TimeSpan.FromSeconds(1));
        events.Append("playAnalyticsService", [new("event", "progression"), new("progression2", "Level_3")]);

        var lines = File.ReadAllLines(events.FilePath);
        Assert.Equal(2, lines.Length);
        var read = EventLog.Read(events.FilePath);
        Assert.Equal(("2026-05-06T07:08:09.0000000Z", "analytics"), (read[0].Timestamp, read[0].Service));
        Assert.Equal(("ad_impression", 0.25, "USD"), (read[0].Text("event"), read[0].Number("value")!.Value, read[0].Text("currency")));
        Assert.Equal(("playAnalyticsService", "Level_3"), (read[1].Service, read[1].Text("progression2")));
    }

    [Fact]
    public void ATornLastLineIsDroppedOnReadAndTheNextEventStaysWhole()
    {
        var events = new EventLog(_folder, _clock, _log);
        events.Append("analytics", [new("event", "first")]);
        // Leaves a fragment that stops inside a property name and has no line end, as an
        // interrupted write would. The next append has to start on a line of its own; joined to
        // the fragment, it would be lost along with it.
        File.AppendAllText(events.FilePath, "{\"timestamp\":\"2026-05-06T07:08:09Z\",\"serv", Encoding.UTF8);
        Assert.Single(EventLog.Read(events.FilePath));

        events.Append("analytics", [new("event", "after the crash")]);

        Assert.Equal(["first", "after the crash"], EventLog.Read(events.FilePath).Select(e => e.Text("event")));
    }

    [Fact]
    public void TheLogMovesAsideAtItsBoundKeepingOneOlderFile()
    {
        var events = new EventLog(_folder, _clock, _log, maxBytes: 1024);
        // At roughly 80 bytes a line, 40 events come to about 3 KB, more than two files of 1024
        // bytes can hold, so the earliest events have to be dropped.
        for (var i = 0; i < 40; i++) events.Append("analytics", [new("event", "e" + i)]);

        Assert.InRange(new FileInfo(events.FilePath).Length, 1, 1024);
        Assert.InRange(new FileInfo(events.RotatedFilePath).Length, 1, 1024);
        var kept = EventLog.Read(events.RotatedFilePath).Concat(EventLog.Read(events.FilePath)).Select(e => e.Text("event")).ToList();
        Assert.Equal("e39", kept[^1]);
        // What survives has to be an unbroken run ending at e39. If 24 events were kept, the
        // expected range would start at 40 - 24 = 16 and run from e16 to e39, so a gap or a repeat
        // where the two files meet fails here.
        Assert.Equal(Enumerable.Range(40 - kept.Count, kept.Count).Select(i => "e" + i), kept);
    }

    [Fact]
    public void ALinkInPlaceOfTheLogIsRotatedPastAndItsTargetIsNeverWritten()
    {
        // On other systems the test returns here and passes without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        var target = Path.Combine(_folder, "elsewhere.txt");
        File.WriteAllText(target, "keep me");
        File.CreateSymbolicLink(Path.Combine(_folder, EventLog.FileName), target);
        var events = new EventLog(_folder, _clock, _log);

        events.Append("analytics", [new("event", "first")]);
        events.Append("analytics", [new("event", "second")]);

        Assert.Equal("keep me", File.ReadAllText(target));
        // LinkTarget is null for a regular file, so this shows that the link itself was replaced,
        // not merely left unwritten.
        Assert.Null(new FileInfo(events.FilePath).LinkTarget);
        Assert.Equal(["first", "second"], EventLog.Read(events.FilePath).Select(e => e.Text("event")));
        Assert.True(_log.Contains("is a symbolic link, not a regular file; it is rotated past"));
    }

    [Fact]
    public void AFolderNamedLikeTheRotatedFileDoesNotStopTheLogAtItsBound()
    {
        // Takes the rotated file's name with a folder, so the full log cannot be moved there. The
        // log must still stay under its bound and keep the newest event.
        Directory.CreateDirectory(Path.Combine(_folder, EventLog.RotatedFileName));
        var events = new EventLog(_folder, _clock, _log, maxBytes: 1024);

        for (var i = 0; i < 40; i++) events.Append("analytics", [new("event", "e" + i)]);

        Assert.Equal("e39", EventLog.Read(events.FilePath)[^1].Text("event"));
        Assert.InRange(new FileInfo(events.FilePath).Length, 1, 1024);
        Assert.True(_log.Contains("is a folder, not a regular file; older events are dropped instead of rotated"));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
