using System.Diagnostics;
using KestovaSDK;
using KestovaSDK.Data;
using KestovaSDK.Utilites;
using SecondChance.Content.Chapters;
using Vesta;
using Vesta.Input;
using Vesta.Scripting;
using Vintor.Core;

namespace SecondChance.Desktop;

/// <summary>
/// Plays chapter 1 of the real game headless over and over while every advert format fails to load part of the
/// time, the network drops in and out (the no-internet panel is answered once it is back), and adverts are asked
/// for at random moments. A chapter that does not reach the next start screen within its bound is a stuck screen
/// and stops the soak with the screen's texts.
/// </summary>
public sealed class ChapterSoak : IDisposable
{
    private const string TapToPlay = ChapterPlays.TapToPlay;
    private const string PlainCollect = "No thanks, collect $100";
    /// <summary>Seconds the plain collect must stay offered after a doubled collect was tried before it counts as refused.</summary>
    private const double PlainCollectSettles = 3;
    private const double AdvertPause = 0.5;
    private const string NoInternet = "No Internet";

    /// <summary>The chapter played over and over: the first, which a script plays to its end.</summary>
    private const int ChapterLevel = 1;

    private static Chapter Chapter => StoryChapters.All[ChapterLevel - 1];

    private readonly HeadlessGame _game;
    private readonly Random _random;
    private readonly double _chapterBoundSeconds;
    private readonly List<int> _answersPerRequest = new();
    private double _nextNetworkChange;
    private double _nextAdvertRequest;
    private double _scriptPausedUntil;
    private int _networkDrops;

    /// <param name="failureRate">The share of advert loads that fail, for every format.</param>
    public ChapterSoak(int seed, double failureRate = 0.3, double chapterBoundSeconds = 400)
    {
        _random = new Random(seed);
        _chapterBoundSeconds = chapterBoundSeconds;
        var fill = (1 - failureRate).ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);
        _game = new HeadlessGame($$"""{ "ads": { "all": { "fillRate": {{fill}}, "loadLatency": 0.5 } } }""");
        _nextNetworkChange = NextNetworkChange(online: true);
        _nextAdvertRequest = 5 + _random.NextDouble() * 20;
    }

    private double Now => _game.World.Time.UnscaledTimePrecise;

    public SoakFigures Run(int chapters)
    {
        var clock = Stopwatch.StartNew();
        Drive($"""
            wait-for "{ChapterPlays.PlayButton}" 60
            tap "{ChapterPlays.PlayButton}"
            wait-for "{TapToPlay}" 120
            """, 300);
        var durations = new List<double>(chapters);
        var doubled = 0;
        long heapAfterFirst = 0;
        for (var chapter = 1; chapter <= chapters; chapter++)
        {
            var start = Now;
            try
            {
                Answer(start);
                if (Collect(start)) doubled++;
            }
            catch (Exception e) when (e is TimeoutException or InvalidOperationException)
            {
                throw new InvalidOperationException($"Chapter {chapter} of the soak: {e.Message}", e);
            }
            durations.Add(Now - start);
            if (chapter == 1) heapAfterFirst = Heap();
        }
        // Adverts still on screen close and answer before the count is taken.
        Drive("wait 30", 60);
        return new SoakFigures
        {
            Chapters = chapters,
            LongestChapterSeconds = durations.Max(),
            MeanChapterSeconds = durations.Average(),
            DoubledRewards = doubled,
            AdvertRequests = _answersPerRequest.Count,
            AdvertCompletions = _answersPerRequest.Sum(),
            AdvertRequestsAnsweredTwice = _answersPerRequest.Count(n => n > 1),
            NetworkDrops = _networkDrops,
            Cash = SaveData.Instance.Cash,
            HeapAfterFirstChapterBytes = heapAfterFirst,
            HeapAtEndBytes = Heap(),
            RealSeconds = clock.Elapsed.TotalSeconds,
        };
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Starts the chapter and gives each right answer. A tap that a panel or an advert opening in its frame took is
    /// made again, as a player would, once the answer is still there and takes the touch a second later.
    /// </summary>
    private void Answer(double chapterStart)
    {
        double Remaining() => _chapterBoundSeconds - (Now - chapterStart);
        Drive($"tap \"{TapToPlay}\"", Remaining());
        foreach (var answer in ChapterPlays.Answerable(Chapter).Select(sequence => sequence.CorrectAnswer))
        {
            Drive($"wait-for \"{answer}\" 120\ntap \"{answer}\"", Remaining());
            for (Drive("wait 1", Remaining()); ScreenQuery.FindVisible(_game.World, answer) is { } shown; Drive("wait 1", Remaining()))
            {
                if (TakesTouch(shown)) Drive($"tap \"{answer}\"", Remaining());
            }
        }
        Drive($"wait-for \"{ChapterPlays.Complete}\" 120", Remaining());
        // The soak replays its one chapter: the saved level goes back to it before the reward loads the next one.
        SaveData.Instance.Level = ChapterLevel;
        SaveSystem.SaveProgress();
        GameData.Instance.CurrentLevel = ChapterLevel;
    }

    private bool TakesTouch(GameObject target) =>
        ScreenQuery.TakesTouchAt(_game.World, target, ScreenQuery.CentreOf(target, _game.World.Input.Scaler));

    /// <summary>Half the chapters try the doubled reward; when its advert fails the plain one is collected. True when doubled.</summary>
    private bool Collect(double chapterStart)
    {
        double Remaining() => _chapterBoundSeconds - (Now - chapterStart);
        if (_random.Next(2) == 0)
        {
            Drive("wait-for DoubleButton 20\nwait 1\ntap DoubleButton", Remaining());
            // The advert plays and the next chapter's start screen comes, or the plain collect stays offered (no video).
            for (var offered = 0.0; offered < PlainCollectSettles; Drive("wait 0.25", Remaining()))
            {
                if (ScreenQuery.FindVisible(_game.World, TapToPlay) is not null) return true;
                offered = ScreenQuery.FindVisible(_game.World, PlainCollect) is { } collect && TakesTouch(collect) ? offered + 0.25 : 0;
            }
        }
        Drive($"""
            tap "{PlainCollect}"
            wait-for "{TapToPlay}" 120
            """, Remaining());
        return false;
    }

    /// <summary>Plays a script frame by frame, with the network and the advert requests going on beside it.</summary>
    private void Drive(string script, double maxSeconds)
    {
        var runner = new ScriptRunner(_game.World, ScriptParser.Parse(script), _game.ScriptHost);
        var limit = Now + maxSeconds;
        // The script pauses for a moment after each advert asked for here, as a player does when one appears, so the
        // advert's card never swallows a tap made in the frame it opens.
        while (true)
        {
            Disturb();
            if (Now >= _scriptPausedUntil && runner.BeforeFrame() != ScriptState.Running) break;
            if (Now > limit)
                throw new TimeoutException($"Stuck: the script did not finish within {maxSeconds:0} s. On screen: {ScreenQuery.DescribeScreen(_game.World)}. Last log lines: {RecentLog()}");
            _game.Host.Step();
        }
        if (runner.State == ScriptState.Failed) throw new InvalidOperationException($"{runner.FailureMessage} Last log lines: {RecentLog()}");
    }

    /// <summary>Flips the network and asks for adverts when their moments come; with the network back, retries on the no-internet panel as a player does.</summary>
    private void Disturb()
    {
        var reachability = _game.Services.Reachability;
        // The panel's retry is called directly: a tap would reach, on its release, the title card the panel covers.
        if (!reachability.Offline && ScreenQuery.FindVisible(_game.World, NoInternet) is not null)
            KestovaSdkManagerBase.Instance?.GetComponentInChildren<InternetChecker>(includeInactive: true)?.OnRetry();
        if (Now >= _nextNetworkChange)
        {
            reachability.ToggleOffline();
            if (reachability.Offline) _networkDrops++;
            _nextNetworkChange = NextNetworkChange(online: !reachability.Offline);
        }
        if (Now >= _nextAdvertRequest && KestovaSdkManagerBase.Instance is { } sdk)
        {
            var request = _answersPerRequest.Count;
            _answersPerRequest.Add(0);
            CallBack answered = () => _answersPerRequest[request]++;
            if (_random.Next(2) == 0) sdk.ShowRewardedVideoAd(RewardedPlacementName.ExtraCoin, answered, answered);
            else sdk.ShowInterstitialAd(InterstitialPlacementName.PauseButton, answered, answered);
            _nextAdvertRequest = Now + 10 + _random.NextDouble() * 30;
            _scriptPausedUntil = Now + AdvertPause;
        }
    }

    private string RecentLog() => string.Join(" | ", _game.World.Log.Recent.TakeLast(16).Select(e => e.Message));

    /// <summary>Online spells of 5 to 25 s, offline spells of 0.5 to 3 s.</summary>
    private double NextNetworkChange(bool online) => Now + (online ? 5 + _random.NextDouble() * 20 : 0.5 + _random.NextDouble() * 2.5);

    private static long Heap() => GC.GetTotalMemory(forceFullCollection: true);
}
