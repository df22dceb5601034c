/*
 * Runs one scene load at a time behind the panel. Both LoadScene overloads check their target
 * first; Begin then shows the panel and the advert, drops a load still under way and starts
 * LoadRoutine, which polls once a frame. The routine holds activation back until the progress
 * reaches HeldProgress, and only then lets the new scene in.
 */
using System.Collections;
using KestovaSDK;
using KestovaSDK.Data;
using Vesta;
using Vesta.Routines;
using Vesta.Scenes;
using Vesta.Tweens;
using Vesta.Ui;

namespace Vintor.Scenes;

/// <summary>
/// Covers the screen, loads the next scene in the background with an MREC advert on show, and lets the new scene
/// take over as soon as it is ready. A second request restarts the load with the new target.
/// </summary>
public sealed class LoadingPanel : Behaviour
{
    public const float HeldProgress = 0.9f;

    public Image? loadingSlider;
    public Text? loadingText;
    public RoutineHandle? loadingRoutine;
    public bool stopMRecAd;

    private AsyncLoad? _load;

    public void LoadScene(string sceneName)
    {
        // Checked before Begin, so a wrong name leaves a load that is already running untouched.
        if (!World.Scenes.Contains(sceneName))
        {
            Log.Error($"Loading panel: no scene named \"{sceneName}\" in the build list; staying in this scene.");
            return;
        }
        Begin(LoadRoutine(sceneName, World.Scenes.IndexOf(sceneName), killTweens: true));
    }

    public void LoadScene(int sceneNo)
    {
        if (sceneNo < 0 || sceneNo >= World.Scenes.SceneCountInBuildList)
        {
            Log.Error($"Loading panel: no scene at build index {sceneNo}; staying in this scene.");
            return;
        }
        Begin(LoadRoutine(null, sceneNo, killTweens: false));
    }

    private void Begin(IEnumerator routine)
    {
        GameObject.SetActive(true);
        var sdk = KestovaSdkManagerBase.Instance;
        if (sdk.IsAlive()) sdk.ShowMRec();
        if (loadingRoutine is { } running)
        {
            StopRoutine(running);
            loadingRoutine = null;
        }
        // Stopping the routine ends only the polling; the load is a separate object and has to be
        // abandoned as well.
        _load?.Abandon();
        _load = null;
        loadingRoutine = StartRoutine(routine);
    }

    private IEnumerator LoadRoutine(string? sceneName, int buildIndex, bool killTweens)
    {
        // Only a load by name clears the running tweens; a load by build index leaves them.
        if (killTweens) World.Tweens.KillAll();
        var load = sceneName is null ? World.Scenes.LoadSceneAsync(buildIndex) : World.Scenes.LoadSceneAsync(sceneName);
        load.AllowSceneActivation = false;
        _load = load;
        while (!load.IsDone)
        {
            if (load.Progress >= HeldProgress)
            {
                // The loop can pass here on several frames; the flag keeps the hiding to the
                // first.
                if (!stopMRecAd)
                {
                    var sdk = KestovaSdkManagerBase.Instance;
                    if (sdk.IsAlive()) sdk.HideMRec();
                    stopMRecAd = true;
                }
                load.AllowSceneActivation = true;
            }
            yield return null;
        }
    }
}
