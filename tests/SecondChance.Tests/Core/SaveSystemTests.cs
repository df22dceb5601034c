using System.Security.Cryptography;
using System.Text;
using Vintor.Core;

namespace SecondChance.Tests.Core;

[Collection(SystemStateCollection.Name)]
public sealed class SaveSystemTests : IDisposable
{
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

    private static string Json(bool value) => value ? "true" : "false";

    private static string Digest(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    private static string SignedFile(int level, int cash) => FileText(level, cash, hash: Digest(FileText(level, cash)));

    private void WriteSave(string text)
    {
        Directory.CreateDirectory(_game.DataFolder);
        File.WriteAllText(_game.SavePath, text);
    }

    private void AssertFreshFileWithDefaults()
    {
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
        Assert.Equal(oneLine, File.ReadAllText(_game.SavePath));
    }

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
        var line = _game.World.Log.Recent.Single(e => e.Message.StartsWith(TamperLine, StringComparison.Ordinal));
        Assert.Equal(Vesta.LogLevel.Info, line.Level);
        Assert.EndsWith("' does not match Hash in SaveFile '" + System.Text.Json.JsonDocument.Parse(text).RootElement.GetPropertyOrEmpty("HashOfSaveData") + "'!", line.Message);
    }

    [Fact]
    public void AMissingKeyKeepsItsDefaultAndIsAcceptedWhenTheDigestWasMadeWithThatDefault()
    {
        WriteSave(SignedFile(4, 0).Replace("  \"Cash\": 0,\n", "", StringComparison.Ordinal));

        Assert.Equal((4, 0), (SaveData.Instance.Level, SaveData.Instance.Cash));
        Assert.False(_game.Logged(TamperLine));
    }

    [Fact]
    public void InsideTheAuthoringEditorAnEditedFileIsAcceptedAndLeftAsItIs()
    {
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

        _game.Restart();
        Assert.Equal(600, SaveData.Instance.Cash);
        Assert.Equal(first, File.ReadAllBytes(_game.SavePath));
        Assert.False(File.Exists(_game.SavePath + ".tmp"));
    }

    [Theory]
    [InlineData("{ \"Level\": 3, ")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{ \"Level\": \"three\" }")]
    [InlineData("{ \"Music\": 1 }")]
    [InlineData("{ \"Cash\": 99999999999 }")]
    [InlineData("{ \"Level\": 2.5 }")]
    [InlineData("{ \"HashOfSaveData\": null }")]
    [InlineData("{ \"HashOfSaveData\": \"\\uD800\" }")]
    public void AFileThatIsNotASaveIsReportedAndReplacedByTheDefaults(string text)
    {
        WriteSave(text);

        AssertFreshFileWithDefaults();
        Assert.True(_game.Logged("is not a valid save"));
        Assert.False(_game.Logged(TamperLine));
    }

    [Fact]
    public void AnUnreadableFileGivesFreshProgressInMemoryAndIsLeftForALaterStart()
    {
        var huge = "{ \"Level\": 3, \"pad\": \"" + new string('x', 100_000) + "\" }";
        WriteSave(huge);

        Assert.Equal(1, SaveData.Instance.Level);
        Assert.True(_game.Logged("Saved progress could not be read"));
        Assert.Equal(huge, File.ReadAllText(_game.SavePath));
    }

    [Fact]
    public void AnUnwritableSaveIsReportedAndTheGameGoesOnWithTheProgressInMemory()
    {
        Directory.CreateDirectory(_game.SavePath);

        Assert.Equal(1, SaveData.Instance.Level);
        SaveData.Instance.Level = 2;
        SaveSystem.SaveProgress();

        Assert.Equal(2, SaveData.Instance.Level);
        Assert.True(_game.Logged("Progress could not be saved to"));
    }

    [Fact]
    public void ResetReplacesTheSharedRecordWithoutTouchingTheFile()
    {
        SaveData.Instance.Cash = 40;
        SaveSystem.SaveProgress();
        SaveData.Reset();

        Assert.Equal(0, SaveData.Instance.Cash);
        Assert.Equal(SignedFile(1, 40), File.ReadAllText(_game.SavePath));
    }
}

internal static class JsonElementExtensions
{
    public static string GetPropertyOrEmpty(this System.Text.Json.JsonElement element, string name) =>
        element.TryGetProperty(name, out var value) ? value.GetString() ?? "" : "";
}
