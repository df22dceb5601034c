/*
 * Exercises BoundedFile, AtomicFile and DataFolderLock on real files, and ends with a World whose
 * preferences name is a FIFO. Each test case works in its own temporary folder, which Dispose
 * deletes. Tests that need FIFOs, devices or the folder lock return early on systems other than
 * Linux. The flush override is static, so the test that sets it must also clear it.
 */
using System.Diagnostics;
using System.Text;
using Vesta.Storage;

namespace Vesta.Tests.Runtime;

/// <summary>What the engine's file helpers do with names that hold something other than a small regular file.</summary>
public sealed class FileFaultTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each theory row starts with an empty
    /// folder and can reuse the same file name.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("vesta-faults-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string PathOf(string name) => Path.Combine(_folder, name);

    private string Fifo(string name)
    {
        var path = PathOf(name);
        using var mkfifo = Process.Start("mkfifo", [path]);
        // Waiting for the command to exit keeps a test from using the path before the pipe has
        // been made.
        mkfifo.WaitForExit();
        return path;
    }

    /// <summary>
    /// Each row gives the kind of name, the outcome and a part of the problem text, where null
    /// skips the text check. "missing" has no case in the switch, so nothing is created for it.
    /// </summary>
    public static TheoryData<string, FileReadOutcome, string?> Names => new()
    {
        { "missing", FileReadOutcome.Missing, null },
        { "small file", FileReadOutcome.Read, null },
        { "large file", FileReadOutcome.Refused, "more than the 16 bytes allowed" },
        { "folder", FileReadOutcome.Refused, "is a folder, not a regular file" },
        { "fifo", FileReadOutcome.Refused, "is a FIFO, not a regular file" },
        { "device", FileReadOutcome.Refused, "is a device, not a regular file" },
        { "link kept", FileReadOutcome.Refused, "is a symbolic link, not a regular file" },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void Only_a_regular_file_within_its_cap_is_read_and_every_refusal_says_what_the_name_is(string what, FileReadOutcome outcome, string? problem)
    {
        if (!OperatingSystem.IsLinux()) return;
        var path = PathOf("name");
        var followLinks = true;
        switch (what)
        {
            // The leading mark takes 3 bytes in UTF-8, so the file has 8 bytes, under the cap of
            // 16. The test expects "small", so Text has to drop the mark.
            case "small file": File.WriteAllText(path, "\uFEFFsmall"); break;
            // 17 bytes is one more than the cap.
            case "large file": File.WriteAllText(path, new string('x', 17)); break;
            case "folder": Directory.CreateDirectory(path); break;
            // Links are followed here, so the problem must name the target's kind. Opening a FIFO
            // that has no writer normally blocks, so a plain open and read could hang the test.
            case "fifo": File.CreateSymbolicLink(path, Fifo("pipe")); break;
            // This device delivers bytes without end, so it is refused for its kind.
            case "device": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "link kept":
                File.WriteAllText(PathOf("target"), "secret");
                File.CreateSymbolicLink(path, PathOf("target"));
                // The target is a regular file of 6 bytes, so only the ban on following links can
                // cause the refusal.
                followLinks = false;
                break;
        }

        var read = BoundedFile.Read(path, 16, followLinks);

        Assert.Equal(outcome, read.Outcome);
        if (problem is not null) Assert.Contains(problem, read.Problem, StringComparison.Ordinal);
        if (outcome == FileReadOutcome.Read) Assert.Equal("small", BoundedFile.Text(read.Bytes!));
    }

    [Fact]
    public void A_flush_to_disk_that_fails_keeps_the_old_file_and_leaves_no_temporary()
    {
        var path = PathOf("data.json");
        AtomicFile.WriteAllText(path, "old");
        // A returned text makes the flush count as failed with that message.
        AtomicFile.FlushToDiskOverride = _ => "Input/output error";
        try
        {
            var error = Assert.Throws<IOException>(() => AtomicFile.WriteAllText(path, "new", PathOf("data.json.bak")));
            Assert.Contains("Input/output error", error.Message, StringComparison.Ordinal);
        }
        finally
        {
            // The override is shared by the whole process, so it is cleared even when an assertion
            // throws; otherwise later writes would fail too.
            AtomicFile.FlushToDiskOverride = null;
        }
        Assert.Equal("old", File.ReadAllText(path));
        Assert.False(File.Exists(path + AtomicFile.TemporarySuffix));
        // The failure comes before the replace, so no backup has been made either.
        Assert.False(File.Exists(PathOf("data.json.bak")));
    }

    [Fact]
    public void A_replace_keeps_the_file_it_replaces_as_the_backup_and_a_folder_in_the_way_is_named()
    {
        var path = PathOf("data.json");
        // There is no earlier file to keep on this first write; the second write then moves
        // "first" to the backup.
        AtomicFile.WriteAllText(path, "first", PathOf("data.json.bak"));
        AtomicFile.WriteAllText(path, "second", PathOf("data.json.bak"));

        Assert.Equal(("second", "first"), (File.ReadAllText(path), File.ReadAllText(PathOf("data.json.bak"))));
        Directory.CreateDirectory(PathOf("folder.json"));
        Assert.Contains("is a folder", Assert.Throws<IOException>(() => AtomicFile.WriteAllText(PathOf("folder.json"), "x")).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void One_lock_per_data_folder_until_its_holder_lets_go()
    {
        if (!OperatingSystem.IsLinux()) return;
        using (var first = DataFolderLock.TryAcquire(_folder, out var heldElsewhere, out var problem))
        {
            Assert.NotNull(first);
            Assert.Null(DataFolderLock.TryAcquire(_folder, out heldElsewhere, out problem));
            Assert.True(heldElsewhere);
            // A lock held by someone else is reported by the flag alone, and the problem text
            // stays null.
            Assert.Null(problem);
        }
        // Leaving the using block disposed the first lock, so the folder can be taken again.
        using var again = DataFolderLock.TryAcquire(_folder, out _, out _);
        Assert.NotNull(again);
    }

    [Fact]
    public void A_fifo_in_place_of_the_preferences_is_named_and_the_game_starts_on_empty_preferences()
    {
        if (!OperatingSystem.IsLinux()) return;
        Fifo(World.PreferencesFileName);

        var world = new World(new WorldOptions { DataFolder = _folder });

        Assert.True(world.Log.Contains("is a FIFO, not a regular file"));
        Assert.False(world.Preferences.HasKey("k"));
    }
}
