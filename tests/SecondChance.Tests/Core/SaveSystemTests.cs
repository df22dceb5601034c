/*
 * Checks how SaveSystem and SaveData load, verify, repair and write the save file, against a real
 * folder that each TestGame provides. Most tests put text at the save path, read
 * SaveData.Instance, and then compare the values, the bytes on disk and the log. The first read of
 * SaveData.Instance does the loading, so the file has to be in place before it; Restart makes the
 * next read load again. Expected files are built by FileText and Digest rather than by the writer
 * under test. SaveData is static, so the class joins a collection whose tests do not run in
 * parallel with each other.
 */
using System.Security.Cryptography;
using System.Text;
using CsCheck;
using Vintor.Core;

namespace SecondChance.Tests.Core;

[Collection(SystemStateCollection.Name)]
public sealed class SaveSystemTests : IDisposable
{
    /// <summary>
    /// The text stops at the opening quote because the calculated hash follows it and differs per
    /// file. Its spelling has to match the logged message letter for letter.
    /// </summary>
    private const string TamperLine = "Tampering of Save Data occured! Hash calculated '";

    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>The save file as the game writes it, spelled out independently of the code under test.</summary>
    private static string FileText(int level = 1, int cash = 0, bool music = true, bool haptic = true, bool rated = false, bool rewound = false, string hash = "") =>
        "{\n" +
        $"  \"Music\": {Json(music)},\n" +
        $"  \"Haptic\": {Json(haptic)},\n" +
        $"  \"Level\": {level},\n" +
        $"  \"Cash\": {cash},\n" +
        $"  \"HasRatedYet\": {Json(rated)},\n" +
        $"  \"RewindTimelineOnce\": {Json(rewound)},\n" +
        $"  \"HashOfSaveData\": \"{hash}\"\n" +
        "}";

    /// <summary>
    /// Interpolating a bool directly would give "True" or "False", which is not JSON.
    /// </summary>
    private static string Json(bool value) => value ? "true" : "false";

    private static string Digest(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>
    /// The digest is taken over the text with the hash field at its default and is then put into
    /// that field, so it never covers itself. Any change to the layout in FileText changes each
    /// digest.
    /// </summary>
    private static string SignedFile(int level, int cash) => FileText(level, cash, hash: Digest(FileText(level, cash)));

    private void WriteSave(string text)
    {
        // WriteAllText does not create missing folders; CreateDirectory does nothing when the
        // folder is already there.
        Directory.CreateDirectory(_game.DataFolder);
        File.WriteAllText(_game.SavePath, text);
    }

    private void AssertFreshFileWithDefaults()
    {
        // This read must come before the file comparison below, because loading is what writes the
        // default file.
        var record = SaveData.Instance;
        Assert.Equal((true, true, 1, 0, false, false), (record.Music, record.Haptic, record.Level, record.Cash, record.HasRatedYet, record.RewindTimelineOnce));
        Assert.Equal(SignedFile(1, 0), File.ReadAllText(_game.SavePath));
    }

    [Fact]
    public void FirstStartWritesTheDefaultsWithALowercaseDigestOverTheWritersOwnOutput()
    {
        AssertFreshFileWithDefaults();
        Assert.Matches("^[0-9a-f]{64}$", SaveData.Instance.HashOfSaveData);
        Assert.False(_game.Logged(TamperLine));
    }

    [Fact]
    public void AValidFileIsAcceptedByItsValuesAndNotRewritten()
    {
        // Re-indented onto one line: the digest covers the values as the writer would write them, not these bytes.
        var oneLine = SignedFile(5, 250).Replace("\n", "", StringComparison.Ordinal).Replace("  ", " ", StringComparison.Ordinal);
        WriteSave(oneLine);

        Assert.Equal((5, 250), (SaveData.Instance.Level, SaveData.Instance.Cash));
        // Had loading rewritten the accepted file, the line breaks removed above would be back.
        Assert.Equal(oneLine, File.ReadAllText(_game.SavePath));
    }

    /// <summary>
    /// Each row is valid JSON whose digest check fails for another reason: cash 90000 under a
    /// digest made for 100, a digest differing only in letter case, a missing Cash that is read as
    /// 0 while the digest covers 100, and no digest at all. In the last row the second Replace
    /// drops the comma left before the closing brace; with it the text would no longer parse and
    /// would test a different path.
    /// </summary>
    public static TheoryData<string, string> TamperedFiles => new()
    {
        { "cash raised by hand", SignedFile(4, 100).Replace("\"Cash\": 100", "\"Cash\": 90000", StringComparison.Ordinal) },
        { "digest in capitals", FileText(4, 100, hash: Digest(FileText(4, 100)).ToUpperInvariant()) },
        { "key missing, digest made with its old value", SignedFile(4, 100).Replace("  \"Cash\": 100,\n", "", StringComparison.Ordinal) },
        { "digest missing", FileText(4, 100).Replace("  \"HashOfSaveData\": \"\"\n", "", StringComparison.Ordinal).Replace("false,\n}", "false\n}", StringComparison.Ordinal) },
    };

    [Theory]
    [MemberData(nameof(TamperedFiles))]
    public void ATamperedFileIsReportedAndReplacedByTheDefaults(string what, string text)
    {
        WriteSave(text);

        AssertFreshFileWithDefaults();
        Assert.True(_game.Logged(TamperLine), what);
        // Single also proves that the report is logged once, not again when the defaults are
        // written.
        var line = _game.World.Log.Recent.Single(e => e.Message.StartsWith(TamperLine, StringComparison.Ordinal));
        Assert.Equal(Vesta.LogLevel.Warning, line.Level);
        // The rejected file keeps the tampered text unchanged, so replacing the save loses
        // nothing.
        Assert.Equal(text, File.ReadAllText(Assert.Single(RejectedFiles())));
        Assert.EndsWith("' does not match Hash in SaveFile '" + System.Text.Json.JsonDocument.Parse(text).RootElement.GetPropertyOrEmpty("HashOfSaveData") + "'!", line.Message);
    }

    [Fact]
    public void AMissingKeyKeepsItsDefaultAndIsAcceptedWhenTheDigestWasMadeWithThatDefault()
    {
        // Counterpart of the tampered row with the missing key: here the digest was made with cash
        // 0, which is also what a missing Cash is read as, so the two agree.
        WriteSave(SignedFile(4, 0).Replace("  \"Cash\": 0,\n", "", StringComparison.Ordinal));

        Assert.Equal((4, 0), (SaveData.Instance.Level, SaveData.Instance.Cash));
        Assert.False(_game.Logged(TamperLine));
    }

    [Fact]
    public void InsideTheAuthoringEditorAnEditedFileIsAcceptedAndLeftAsItIs()
    {
        // Creating this second game makes the static SaveData load from its folder instead of the
        // one behind _game. It is disposed at the end of the method, before _game.
        using var game = new TestGame(isEditor: true);
        var edited = SignedFile(2, 10).Replace("\"Cash\": 10", "\"Cash\": 777", StringComparison.Ordinal);
        Directory.CreateDirectory(game.DataFolder);
        File.WriteAllText(game.SavePath, edited);

        Assert.Equal(777, SaveData.Instance.Cash);
        Assert.Equal(edited, File.ReadAllText(game.SavePath));
        Assert.False(game.Logged(TamperLine));
    }

    [Fact]
    public void TwoSavesWithoutAChangeWriteIdenticalBytesAndAChangeSurvivesARestart()
    {
        SaveData.Instance.Cash = 600;
        SaveSystem.SaveProgress();
        var first = File.ReadAllBytes(_game.SavePath);
        SaveSystem.SaveProgress();
        Assert.Equal(first, File.ReadAllBytes(_game.SavePath));

        // Without the restart the next line would only read the record still in memory, not what
        // was saved.
        _game.Restart();
        Assert.Equal(600, SaveData.Instance.Cash);
        Assert.Equal(first, File.ReadAllBytes(_game.SavePath));
        // A leftover .tmp file would mean that a save did not finish its last step.
        Assert.False(File.Exists(_game.SavePath + ".tmp"));
    }

    private string[] RejectedFiles() => Directory.GetFiles(_game.DataFolder, "SavedGame.rejected-*.json");

    private string BackupPath => Path.Combine(_game.DataFolder, SaveSystem.BackupFileName);

    /// <summary>Two saves in a row, as after a chapter: level 2 ends up in the backup, level 3 in the save.</summary>
    private string SaveLevelTwoThenThree()
    {
        // Reading Instance here first writes the level 1 defaults. The first save then moves level
        // 1 into the backup, and the second replaces that with level 2, since the backup holds one
        // generation.
        SaveData.Instance.Level = 2;
        SaveSystem.SaveProgress();
        SaveData.Instance.Level = 3;
        SaveSystem.SaveProgress();
        return File.ReadAllText(_game.SavePath);
    }

    /// <summary>
    /// These rows fail before any digest is compared: broken or empty JSON, a list at the top,
    /// wrong types, 99999999999 above the int maximum of 2147483647, a fraction, a null digest, and
    /// a lone surrogate escape in a value and in a key. They must be logged as invalid and not as
    /// tampering.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ \"Level\": 3, ")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{ \"Level\": \"three\" }")]
    [InlineData("{ \"Music\": 1 }")]
    [InlineData("{ \"Cash\": 99999999999 }")]
    [InlineData("{ \"Level\": 2.5 }")]
    [InlineData("{ \"HashOfSaveData\": null }")]
    [InlineData("{ \"HashOfSaveData\": \"\\uD800\" }")]
    [InlineData("{ \"\\uD800\": 1 }")]
    public void AFileThatIsNotASaveIsSetAsideAndTheGameStartsFreshWithoutABackup(string text)
    {
        WriteSave(text);

        AssertFreshFileWithDefaults();
        Assert.True(_game.Logged("is not a valid save"));
        Assert.False(_game.Logged(TamperLine));
        Assert.Equal(text, File.ReadAllText(Assert.Single(RejectedFiles())));
    }

    [Fact]
    public void EverySaveKeepsTheFileItReplacesAsTheBackup()
    {
        var latest = SaveLevelTwoThenThree();

        Assert.Contains("\"Level\": 3", latest, StringComparison.Ordinal);
        Assert.Equal(FileText(2, 0, hash: Digest(FileText(2, 0))), File.ReadAllText(BackupPath));
    }

    [Theory]
    [InlineData("the last byte cut off")]
    [InlineData("emptied")]
    public void ADamagedSaveIsSetAsideAndTheBackupThatVerifiesIsUsed(string damage)
    {
        var whole = SaveLevelTwoThenThree();
        // The file ends in its closing brace, so cutting one character leaves an unfinished JSON
        // object.
        var damaged = damage == "emptied" ? "" : whole[..^1];
        File.WriteAllText(_game.SavePath, damaged);

        _game.Restart();

        // Level 3 existed only in the damaged file, so the player falls back by one save, to level
        // 2.
        Assert.Equal(2, SaveData.Instance.Level);
        Assert.True(_game.Logged("Progress is restored from the backup"));
        Assert.Equal(damaged, File.ReadAllText(Assert.Single(RejectedFiles())));
        Assert.Equal(FileText(2, 0, hash: Digest(FileText(2, 0))), File.ReadAllText(_game.SavePath));
    }

    [Fact]
    public void ADamagedSaveWithAnEditedBackupStartsFreshAndKeepsBoth()
    {
        SaveLevelTwoThenThree();
        File.WriteAllText(_game.SavePath, "{");
        // The digest in the backup still belongs to cash 0, so it fails verification although it
        // parses.
        var edited = File.ReadAllText(BackupPath).Replace("\"Cash\": 0", "\"Cash\": 5000", StringComparison.Ordinal);
        File.WriteAllText(BackupPath, edited);

        _game.Restart();

        AssertFreshFileWithDefaults();
        Assert.True(_game.Logged("does not verify either"));
        Assert.Equal(edited, File.ReadAllText(BackupPath));
    }

    /// <summary>
    /// Each row gives a label, an action that creates the obstacle at the save path, and a part of
    /// the expected error. The FIFO and the device sit behind symbolic links, so the kind of the
    /// link's target has to be recognised. Opening them to read is no option: a FIFO without a
    /// writer blocks and /dev/zero never ends.
    /// </summary>
    public static TheoryData<string, Action<string>, string> UnreadableSaves => new()
    {
        { "200 KB", path => File.WriteAllText(path, "{ \"Level\": 3, \"pad\": \"" + new string('x', 200_000) + "\" }"), "more than the 65536" },
        { "a folder", path => Directory.CreateDirectory(path), "is a folder, not a regular file" },
        { "a FIFO", path => File.CreateSymbolicLink(path, MakeFifo(path + ".fifo")), "is a FIFO, not a regular file" },
        { "a device", path => File.CreateSymbolicLink(path, "/dev/zero"), "is a device, not a regular file" },
    };

    private static string MakeFifo(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        // The FIFO has to exist before the caller's link to it is used.
        mkfifo.WaitForExit();
        return path;
    }

    [Theory]
    [MemberData(nameof(UnreadableSaves))]
    public void AnUnreadableSaveIsNeverOverwrittenThatSessionAndTheNoticeSaysSoOnce(string what, Action<string> make, string problem)
    {
        // mkfifo and /dev/zero are needed to build the rows, so the checks are limited to Linux.
        if (!OperatingSystem.IsLinux()) return;
        Directory.CreateDirectory(_game.DataFolder);
        make(_game.SavePath);
        var before = Snapshot(_game.SavePath);

        Assert.Equal(1, SaveData.Instance.Level);
        SaveData.Instance.Level = 2;
        SaveSystem.SaveProgress();
        SaveSystem.LoadProgress();
        SaveSystem.SaveProgress();

        // The LoadProgress call above did not put the defaults back over the level set in memory.
        Assert.Equal(2, SaveData.Instance.Level);
        Assert.Equal(before, Snapshot(_game.SavePath));
        Assert.False(File.Exists(BackupPath), what);
        // Two saves and an explicit load follow the failed first load, yet one error in total is
        // allowed.
        var errors = _game.World.Log.Recent.Where(e => e.Level == Vesta.LogLevel.Error).ToList();
        Assert.Contains(problem, Assert.Single(errors).Message, StringComparison.Ordinal);
        var notice = _game.World.Scenes.Persistent.Find(ProgressNotice.ObjectName)!;
        Assert.True(notice.ActiveSelf);
        _game.Host.RunFor(10);
        Assert.False(notice.ActiveSelf);
    }

    /// <summary>What lies at a path, without reading a FIFO or a device: its kind and, for a file, its bytes.</summary>
    private static string Snapshot(string path)
    {
        var info = new FileInfo(path);
        // Links must be handled first, since ReadAllBytes follows them and would hang on the FIFO
        // or the device.
        if (info.LinkTarget is { } target) return "link to " + target;
        return Directory.Exists(path) ? "folder" : Convert.ToHexString(File.ReadAllBytes(path));
    }

    /// <summary>
    /// Cash is raised to at least 0 and level to at least 1. The first row lies 47 below the int
    /// maximum and must pass through unchanged, without a log line.
    /// </summary>
    [Theory]
    [InlineData(2147483600, 4, 2147483600, 4)]
    [InlineData(-5, 3, 0, 3)]
    [InlineData(10, 0, 10, 1)]
    [InlineData(10, -7, 10, 1)]
    public void ValuesOutOfRangeAreBroughtIntoRangeAsTheyAreReadAndWrittenBack(int cash, int level, int expectedCash, int expectedLevel)
    {
        // The digest covers the values before correction, so the file verifies and takes the range
        // path, not the tamper path.
        WriteSave(SignedFile(level, cash));

        Assert.Equal((expectedCash, expectedLevel), (SaveData.Instance.Cash, SaveData.Instance.Level));
        Assert.Equal(SignedFile(expectedLevel, expectedCash), File.ReadAllText(_game.SavePath));
        Assert.Equal(cash != expectedCash || level != expectedLevel, _game.Logged("out of range"));
        Assert.False(_game.Logged(TamperLine));
    }

    /// <summary>Byte strings a save file may hold: noise, a real save damaged in one place, and files past the size cap.</summary>
    private static readonly Gen<byte[]> SaveBytes = Gen.OneOf(
        Gen.Byte.Array[0, 300],
        Gen.Select(Gen.Int[0, 400], Gen.Byte, Gen.Int[0, 2], (at, value, how) =>
        {
            var bytes = Encoding.UTF8.GetBytes(SignedFile(3, 700)).ToList();
            // The signed file is 209 bytes long, so a drawn position of 300 becomes 208, the last
            // byte.
            at = Math.Min(at, bytes.Count - 1);
            // 0 overwrites one byte, 1 cuts the file off from that position on, which at 0 empties
            // it, and 2 inserts a byte.
            if (how == 0) bytes[at] = value;
            else if (how == 1) bytes.RemoveRange(at, bytes.Count - at);
            else bytes.Insert(at, value);
            return bytes.ToArray();
        }),
        Gen.Int[65_537, 66_000].Select(size => Enumerable.Repeat((byte)' ', size).ToArray()));

    [Fact]
    public void TheReaderNeverThrowsNeverLeavesValuesOutOfRangeAndNeverDestroysAFile()
    {
        // One thread only, because the samples share a single folder and the static record.
        SaveBytes.Sample(bytes =>
        {
            // A backup or rejected file from the previous sample could otherwise be restored or
            // counted as the kept copy.
            foreach (var entry in Directory.GetFileSystemEntries(_game.DataFolder)) File.Delete(entry);
            File.WriteAllBytes(_game.SavePath, bytes);
            _game.Restart();

            var record = SaveData.Instance;

            Assert.InRange(record.Level, 1, int.MaxValue);
            Assert.InRange(record.Cash, 0, int.MaxValue);
            // The input must survive byte for byte, either still in place or as a rejected file.
            var kept = RejectedFiles().Select(File.ReadAllBytes).Append(File.ReadAllBytes(_game.SavePath));
            Assert.Contains(kept, k => k.AsSpan().SequenceEqual(bytes));
            if (bytes.Length > 65_536) Assert.False(File.Exists(BackupPath));
        }, iter: 300, threads: 1);
    }

    [Fact]
    public void ResetReplacesTheSharedRecordWithoutTouchingTheFile()
    {
        SaveData.Instance.Cash = 40;
        SaveSystem.SaveProgress();
        SaveData.Reset();

        // Cash is 0 and not 40, so a reset gives fresh defaults instead of loading the file again.
        Assert.Equal(0, SaveData.Instance.Cash);
        Assert.Equal(SignedFile(1, 40), File.ReadAllText(_game.SavePath));
    }
}

internal static class JsonElementExtensions
{
    /// <summary>
    /// A missing property and a JSON null both give an empty result; a value that is neither a
    /// string nor null makes GetString throw.
    /// </summary>
    public static string GetPropertyOrEmpty(this System.Text.Json.JsonElement element, string name) =>
        element.TryGetProperty(name, out var value) ? value.GetString() ?? "" : "";
}
