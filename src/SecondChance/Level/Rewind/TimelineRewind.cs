using System.Collections;
using System.Numerics;
using KestovaSDK;
using KestovaSDK.Data;
using Vesta;
using Vesta.Audio;
using Vesta.CameraRig;
using Vesta.Routines;
using Vesta.Timelines;
using Vintor.Core;
using Vintor.Screens;

namespace Vintor.Level;

/// <summary>
/// Takes a wrong answer back: runs the failure clip backwards with a shaking viewport, then resumes the recorded
/// timeline half a second before its choice so the choice opens again. Also offers the fast-forward of the
/// playing timeline for a rewarded advert.
/// </summary>
public sealed class TimelineRewind : Behaviour
{
    public const double ReplayBeforeChoice = 0.5;
    public const double RewindFloor = 0.1;
    public const float FastForwardSeconds = 3f;

    public TimelinePlayer? director;
    public float rewindSpeed = 1f;
    public double startingPoint;
    public int seqNumber;
    public GameObject? postObject;
    public GameObject? scanLinesCanvas;
    public TimelineAsset? TimelineToBeRewinded;
    public AudioSource? _audioSource;
    public VestaEvent onRewindStarted = new();

    /// <summary>Raised when a rewind for cash is asked for with less cash than its price.</summary>
    public VestaEvent onCashShort = new();
    public GameObject? FastForwardButton;
    public GameObject? RewindButton;
    public CameraBrain? cameraBrain;
    public float shakeIntensity = 0.02f;
    public Vector4 originalRect;

    private WaitForEndOfFrame? _waitForEndOfFrame;
    private bool _rewinding;

    /// <summary>Whether a choice has been reached since the last rewind, so there is a point to return to.</summary>
    public bool HasRewindPoint => TimelineToBeRewinded is not null;

    protected override void OnEnable() => ConstantsManager.onAssignTimelineEvent += RecordPoint;

    protected override void OnDisable() => ConstantsManager.onAssignTimelineEvent -= RecordPoint;

    protected override void Start()
    {
        var main = Vesta.Camera.FindMain(World);
        if (main.IsAlive()) cameraBrain = main.GetComponent<CameraBrain>();
        var output = OutputCamera;
        if (output.IsAlive()) originalRect = output.Rect;
        _waitForEndOfFrame = new WaitForEndOfFrame();
        FindDirector();
    }

    /// <summary>
    /// The sequencer's player, looked up again when it was not there on the first frame: a level's sequencer is
    /// often activated only after the rewind controls have started.
    /// </summary>
    private TimelinePlayer? FindDirector()
    {
        if (director.IsAlive()) return director;
        var sequencer = CutScenesManager.instance;
        director = sequencer.IsAlive() ? sequencer.timelinePlayer : null;
        return director;
    }

    private Vesta.Camera? OutputCamera => cameraBrain.IsAlive() ? cameraBrain.OutputCamera : null;

    private void RecordPoint(TimelineAsset asset, double time, int sequenceNumber)
    {
        TimelineToBeRewinded = asset;
        startingPoint = time;
        seqNumber = sequenceNumber;
    }

    public void Rewind(bool rewindThroughCash)
    {
        if (_rewinding) return;
        if (!HasRewindPoint)
        {
            RestartInstead();
            return;
        }
        if (rewindThroughCash)
        {
            var price = RemoteTuning.Current.RewindPrice;
            if (SaveData.Instance.Cash < price)
            {
                onCashShort.Invoke();
                return;
            }
            var economy = EconomyManager.instance;
            if (economy.IsAlive()) economy.SubtractCashInSaveFile(price);
            else
            {
                SaveData.Instance.Cash -= price;
                SaveSystem.SaveProgress();
            }
            StartRewind();
            return;
        }
        var sdk = KestovaSdkManagerBase.Instance;
        if (!sdk.IsAlive()) return;
        sdk.ShowRewardedVideoAd(RewardedPlacementName.ReviveTime, StartRewind, () => ShowMarker(RewindButton));
    }

    public void StartRewind()
    {
        var sdk = KestovaSdkManagerBase.Instance;
        if (sdk.IsAlive()) sdk.HideMRec();
        if (_rewinding || FindDirector() is not { } player) return;
        if (!HasRewindPoint)
        {
            RestartInstead();
            return;
        }
        var save = SaveData.Instance;
        if (!save.RewindTimelineOnce)
        {
            save.RewindTimelineOnce = true;
            SaveSystem.SaveProgress();
        }
        onRewindStarted.Invoke();
        StartRoutine(RewindRoutine(player));
    }

    public void Skip()
    {
        var sdk = KestovaSdkManagerBase.Instance;
        if (!sdk.IsAlive()) return;
        sdk.ShowRewardedVideoAd(RewardedPlacementName.FastForward, SetTimelineSpeed, () => ShowMarker(FastForwardButton));
    }

    /// <summary>Plays the running timeline so fast that the whole of it would pass in three seconds.</summary>
    public void SetTimelineSpeed()
    {
        if (FindDirector() is not { } player || player.Asset is not { } asset || asset.Duration <= 0) return;
        if (FastForwardButton.IsAlive()) FastForwardButton.SetActive(false);
        player.Speed = asset.Duration / FastForwardSeconds;
    }

    /// <summary>
    /// With no choice recorded there is nothing to return to; the level restarts from its beginning instead, at no
    /// cost, so the player is never left on a fail screen whose rewind does nothing.
    /// </summary>
    private void RestartInstead()
    {
        Log.Info("Rewind: no choice recorded since the last rewind; restarting the level instead.");
        if (UiManager.instance.IsAlive()) UiManager.instance.Retry();
    }

    private IEnumerator RewindRoutine(TimelinePlayer player)
    {
        _rewinding = true;
        player.Pause();
        SetOverlay(true);
        if (_audioSource.IsAlive()) _audioSource.Play();

        while (player.Time > RewindFloor)
        {
            player.Time = Math.Max(0.0, player.Time - Time.DeltaTime * rewindSpeed);
            Shake();
            player.Evaluate();
            yield return _waitForEndOfFrame;
        }

        if (_audioSource.IsAlive()) _audioSource.Stop();
        var output = OutputCamera;
        if (output.IsAlive()) output.Rect = originalRect;
        SetOverlay(false);
        player.Pause();

        player.Asset = TimelineToBeRewinded;
        var sequencer = CutScenesManager.instance;
        if (sequencer.IsAlive()) sequencer.currentSequenceNumber = seqNumber;
        player.Time = Math.Max(0.0, startingPoint - ReplayBeforeChoice);
        player.Evaluate();
        player.Play();
        TimelineToBeRewinded = null;
        _rewinding = false;
    }

    private void Shake()
    {
        var output = OutputCamera;
        if (!output.IsAlive()) return;
        var dx = (float)(World.Random.NextDouble() * 2.0 - 1.0) * shakeIntensity;
        var dy = (float)(World.Random.NextDouble() * 2.0 - 1.0) * shakeIntensity;
        output.Rect = new Vector4(originalRect.X + dx, originalRect.Y + dy, originalRect.Z, originalRect.W);
    }

    private void SetOverlay(bool shown)
    {
        if (postObject.IsAlive()) postObject.SetActive(shown);
        if (scanLinesCanvas.IsAlive()) scanLinesCanvas.SetActive(shown);
    }

    private static void ShowMarker(GameObject? button)
    {
        if (!button.IsAlive() || button.Transform.Children.Count == 0) return;
        button.Transform.Children[0].GameObject.SetActive(true);
    }
}
