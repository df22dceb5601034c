/*
 * Checks the fade panel inside loaded level scenes: clearing at the start, moving on to the next
 * scene, and the static callback lists. LevelFixture loads the scene and advances time, and the
 * tests read the panel's alpha, the active scene and the recorded events.
 */
using SecondChance.Tests.Level;
using Vesta;
using Vintor.Level;
using Vintor.Scenes;

namespace SecondChance.Tests.Fades;

[Collection(SystemStateCollection.Name)]
public sealed class FadePanelTests : IDisposable
{
    private const string CourtRoom = "court room final";

    private readonly LevelFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void AScenePanelThatStartsOpaqueClearsOverItsFadeTime()
    {
        var level = _fixture.Load(CourtRoom);
        var fadeTime = level.FadePanel.fadeTime;

        _fixture.RunFor(fadeTime / 2);
        Assert.InRange(level.FadeImage.Alpha, 0.01f, 0.99f);
        // The extra 0.05 gives the last frame room to finish the fade.
        _fixture.RunFor(fadeTime / 2 + 0.05);
        Assert.Equal(Color.Black.WithAlpha(0f), level.FadeImage.Color);
    }

    [Fact]
    public void TheNextSceneMarkerLoadsTheNextBuildIndexOnceOpaqueAndThatSceneReportsNoNewStart()
    {
        // The sequences are set before the scene is loaded, so that the level starts with them.
        _fixture.Sequences(CourtRoom, () =>
        {
            var sequence = LevelFixture.Sequence(0, "Hide", "Run", LevelFixture.NextSceneSignal);
            return [sequence];
        });
        var level = _fixture.Load(CourtRoom);
        _fixture.RunUntil(() => level.ChoiceOpen, 5);
        level.Question.OnClickAnswer("Hide");
        _fixture.RunUntil(() => level.FadeImage.Alpha > 0.5f, 5, "The fade to opaque");

        _fixture.RunUntil(() => _fixture.World.Scenes.ActiveScene.Name != CourtRoom, 2, "The next scene");
        // level still refers to the panel of the scene just left, which must have been fully
        // opaque at the switch.
        Assert.Equal(1f, level.FadeImage.Alpha);

        var scene = _fixture.World.Scenes.ActiveScene;
        Assert.Equal(("ship scene", _fixture.World.Scenes.IndexOf(CourtRoom) + 1), (scene.Name, scene.BuildIndex));
        Assert.Equal(["LevelProgression:Level_1:Step_1", "LevelProgression:Level_1:Step_2", "LevelChoice:Level_1:ScreenNumber_1:ChoiceName_Hide"], _fixture.Analytics.DesignEvents);
    }

    [Fact]
    public void TheCallbackListsOutliveTheSceneAndSkipEntriesWhoseObjectIsGone()
    {
        var starts = 0;
        var completes = 0;
        FadeInFadeOutPanel.onStartFade.AddListener(() => starts++);
        var first = _fixture.Load(CourtRoom);
        var boundInFirst = first.GameManager.GameObject.AddComponent<FadeProbe>();
        FadeInFadeOutPanel.onCompleteFade.Add(boundInFirst.Hit);
        _fixture.RunFor(1);
        Assert.Equal((1, 1), (starts, boundInFirst.Hits));

        var second = _fixture.Load(CourtRoom);
        FadeInFadeOutPanel.onCompleteFade.AddListener(() => completes++);
        second.FadePanel.DoFade(1, false);
        _fixture.RunFor(1);

        Assert.Same(second.FadePanel, FadeInFadeOutPanel.instance);
        // Starts are 3: one per loaded scene plus the DoFade call. Completes are 2, because that
        // listener was added after the second load. The probe stays at 1, since its object went
        // away with the first scene.
        Assert.Equal((3, 2, 1), (starts, completes, boundInFirst.Hits));
    }
}

/// <summary>
/// Being a component, the probe ties its callback to an object that a scene change destroys, unlike
/// the plain lambdas.
/// </summary>
public sealed class FadeProbe : Behaviour
{
    public int Hits { get; private set; }

    public void Hit() => Hits++;
}
