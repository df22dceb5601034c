using Vesta;
using Vesta.Input;
using Vesta.Ui;
using Vintor.Core;

namespace Vintor.Screens;

/// <summary>
/// Asks the rate-us panel to open once, at a calm moment of the menu: once the player has finished the authored
/// chapter (or the last one, when the catalogue holds fewer) and nothing (an advert, a dialog, a fade, the loading
/// panel) has covered the menu for <see cref="CalmSeconds"/> of real time.
/// </summary>
public sealed class RateUsMoment : Behaviour
{
    public const float CalmSeconds = 1.5f;

    public RateUsSystem? panel;

    /// <summary>The chapter after whose end the panel is asked for; authored.</summary>
    public int afterLevel = 2;

    /// <summary>The menu's own surface: the moment is calm while a tap at its centre would reach it, or nothing at all.</summary>
    public RectTransform? calmSurface;

    private float _calm;

    /// <summary>The chapter that must be finished: the authored one, within the catalogue; 0 when there are no chapters.</summary>
    public static int ChapterToFinish(int afterLevel, int catalogueRows) => Math.Min(afterLevel, catalogueRows);

    /// <summary>The highest chapter the player has finished, as far as the save and this run tell.</summary>
    public static int FinishedChapter(int savedLevel, int lastCompletedThisRun) => Math.Max(savedLevel - 1, lastCompletedThisRun);

    protected override void Start()
    {
        var target = ChapterToFinish(afterLevel, GameData.Instance.MAX_LEVELS);
        var due = target > 0 && FinishedChapter(SaveData.Instance.Level, GameData.Instance.LastCompletedLevel) >= target;
        if (!due || SaveData.Instance.HasRatedYet || !panel.IsAlive()) Enabled = false;
    }

    protected override void Update()
    {
        _calm = IsCalm() ? _calm + Time.UnscaledDeltaTime : 0f;
        if (_calm < CalmSeconds) return;
        Enabled = false;
        if (panel.IsAlive()) panel.OpenPanel();
    }

    private bool IsCalm()
    {
        if (!calmSurface.IsAlive()) return false;
        var centre = World.Input.Scaler.ScreenRectOf(calmSurface.GameObject).Center;
        if (World.Ui.HitTest(centre) is not { } top) return true;
        for (var under = top.Transform; under is not null; under = under.Parent)
        {
            if (under == calmSurface) return true;
        }
        return false;
    }
}
