using System.Globalization;
using Vesta;
using Vesta.Ui;
using Vintor.Core;
using Vintor.Scenes;

namespace Vintor.Screens;

/// <summary>
/// The main menu: shows the next chapter and the balance, and its play button starts the saved level. Once the story
/// has been finished, its caption says so.
/// </summary>
public sealed class MainMenuUIManager : Behaviour
{
    /// <summary>The menu's place in the build order, after the services boot scene.</summary>
    public const int BuildIndex = 1;

    public const string StartCaption = "START THE STORY";
    public const string ContinueCaption = "CONTINUE THE STORY";
    public const string StoryCompleteCaption = "STORY COMPLETE - PLAY AGAIN";

    public static MainMenuUIManager? Instance;

    public Text? cash;

    public Text? chapterNum;

    /// <summary>Says whether PLAY starts the story (nothing earned yet), continues it, or plays it again once finished.</summary>
    public Text? storyCaption;
    public LoadingPanel? loadingPanelObj;

    protected override void Awake()
    {
        Time.TimeScale = 1f;
        Instance = this;
    }

    protected override void Start()
    {
        RemoteTuning.Request();
        var data = GameData.Instance;
        data.CurrentLevel = SaveData.Instance.Level;
        if (chapterNum.IsAlive()) chapterNum.Value = "Chapter " + data.CurrentLevel.ToString(CultureInfo.InvariantCulture);
        if (cash.IsAlive()) cash.Value = CashText.Format(SaveData.Instance.Cash);
        if (storyCaption.IsAlive()) storyCaption.Value = StoryCompletion.FinishedOnce ? StoryCompleteCaption : IsNewStory(SaveData.Instance) ? StartCaption : ContinueCaption;
    }

    public void OnClickPlayButton()
    {
        if (SoundManager.instance.IsAlive()) SoundManager.instance.PlaySFXSound("play");
        LoadScene(GameData.Instance.ReturnNextSceneName());
    }

    public void LoadScene(string sceneName)
    {
        if (loadingPanelObj.IsAlive()) loadingPanelObj.LoadScene(sceneName);
    }

    /// <summary>A save that has finished no chapter and earned nothing.</summary>
    public static bool IsNewStory(SaveData save) => save.Level <= 1 && save.Cash == 0;

    internal static void ResetStatics() => Instance = null;
}
