using System.Globalization;
using System.Numerics;
using Vesta;
using Vesta.Tweens;
using Vesta.Ui;

namespace Vintor.MiniGames;

/// <summary>
/// Shows how much of a mini-game is left ("3 nails left"), and pops the label each time the count moves, so a
/// step the player made reads at a glance. The label follows the game's own state, never a count of its own.
/// </summary>
public sealed class ProgressLabel : Behaviour
{
    public const float PopScale = 1.25f;
    public const float PopSeconds = 0.1f;

    public IMiniGameProgress? progress;
    public Text? label;

    /// <summary>The text while steps remain: {0} is the number left, {1} the number done, {2} the number of steps.</summary>
    public string format = "{0} left";
    public string doneText = "Done!";

    private int _shownLeft = -1;

    protected override void Update()
    {
        if (progress is null || !label.IsAlive()) return;
        var total = progress.StepCount;
        var done = Math.Min(progress.StepsDone, total);
        var left = total - done;
        if (left == _shownLeft) return;
        label.Value = left == 0 ? doneText : string.Format(CultureInfo.InvariantCulture, format, left, done, total);
        if (_shownLeft >= 0) Pop(label.Transform);
        _shownLeft = left;
    }

    private void Pop(Transform target)
    {
        World.Tweens.KillTarget(target);
        target.LocalScale = Vector3.One;
        World.Tweens.Scale(target, PopScale, PopSeconds).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo);
    }
}
