using KestovaSDK.Base;
using Vintor.Core.Singletons;
using Vintor.Fight;
using Vintor.Level;
using Vintor.Scenes;
using Vintor.Screens;

namespace Vintor.Core;

/// <summary>
/// Puts every static that outlives a scene back to its state at program start, so that tests can run one
/// game after another in the same process. Each owner of such a static adds one line here.
/// </summary>
public static class SystemState
{
    private static readonly Action[] Resets =
    [
        GameWorld.Clear,
        SaveData.ClearShared,
        SaveSystem.ResetSession,
        GameData.Forget,
        SingletonBase.ClearAllRegistrations,
        ConstantsManager.Reset,
        QuestionSection.ResetEvents,
        FadeInFadeOutPanel.ResetCallbacks,
        () => GameManager.instance = null,
        () => CutScenesManager.instance = null,
        () => FadeInFadeOutPanel.instance = null,
        SdkRuntime.ResetStatics,
        SoundManager.ResetStatics,
        UiManager.ResetStatics,
        EconomyManager.ResetStatics,
        OnClickDisableButton.ResetStatics,
        MainMenuUIManager.ResetStatics,
        PlayerPreferences.ResetStatics,
        StoryFlowchart.ResetStatics,
        RemoteTuning.Reset,
        ParticlesManager.ResetStatics,
        InputManager.ResetStatics,
    ];

    public static void ResetAll()
    {
        foreach (var reset in Resets) reset();
    }
}
