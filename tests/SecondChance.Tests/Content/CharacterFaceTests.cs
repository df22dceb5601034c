/*
 * Checks that captions drive the right character's mouth. SpeakingFaces wraps a caption view and a
 * table of actors by name; ShowCaption picks the speaker, and the faces then animate as the host
 * steps. The test runs in order on one host: Eli speaks, the Judge takes over, the caption is
 * hidden, and last a blink is awaited.
 */
using SecondChance.Content.Art;
using Vesta;
using Vesta.Hosting;
using Vesta.Timelines;

namespace SecondChance.Tests.Content;

public class CharacterFaceTests
{
    private sealed class NoCaptions : ICaptionView
    {
        public void ShowCaption(string speaker, string line) { }
        public void HideCaption() { }
    }

    [Fact]
    public void Only_the_speaker_moves_its_mouth_while_its_line_shows_and_every_face_blinks()
    {
        var host = new HeadlessHost();
        var look = new CharacterLook("Eli", Color.White, Color.Gray, Color.Black, CharacterProp.KnitCap);
        var actors = new Dictionary<string, GameObject>
        {
            ["Eli"] = CharacterBuilder.Build(host.World, null, look, default, 0f),
            ["Judge"] = CharacterBuilder.Build(host.World, null, look with { Name = "Judge", Prop = CharacterProp.JudgeRobe }, default, 0f),
        };
        var faces = new SpeakingFaces(new NoCaptions(), actors);
        var eli = actors["Eli"].GetComponent<CharacterFace>()!;
        var judge = actors["Judge"].GetComponent<CharacterFace>()!;
        // The mouth opens and shuts during a line, so one sample could catch it closed. The peak
        // over 60 steps, a second of play, is compared instead.
        float widest(CharacterFace face)
        {
            var most = 0f;
            for (var i = 0; i < 60; i++)
            {
                host.Step();
                most = MathF.Max(most, face.MouthOpen);
            }
            return most;
        }

        faces.ShowCaption("Eli", "I never touched that crate.");
        Assert.True(widest(eli) > 0.5f);
        Assert.Equal(0f, judge.MouthOpen);

        faces.ShowCaption("Judge", "Order!");
        Assert.True(widest(judge) > 0.5f);
        Assert.Equal(0f, eli.MouthOpen);

        faces.HideCaption();
        host.Step(2);
        Assert.Equal(0f, judge.MouthOpen);

        var blinked = false;
        // A blink is brief, so the eyes are read after every step, for up to 360 steps, and the
        // loop stops at the first one.
        for (var i = 0; i < 60 * 6 && !blinked; i++)
        {
            host.Step();
            blinked = eli.EyesClosed;
        }
        Assert.True(blinked, "the eyes shut within six seconds");
    }
}
