/*
 * Adds to a running total and turns a needle by a quarter for each accepted tap, with isRotating
 * dropping any tap that arrives while a turn is still running.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Vesta;
using Vesta.Ui;

namespace Vintor.Screens;

/// <summary>A stand-alone counter with a needle that turns a quarter on every tap; it never touches the saved balance.</summary>
public sealed class CashMeter : Behaviour
{
    public Text? cashText;
    public RectTransform? needle;
    public float rotationDuration = 1f;
    public int cashMultiplier = 2;
    public int currentCash;
    public bool isRotating;

    protected override void Start() => RefreshText();

    public void GetCashButtonClicked()
    {
        if (isRotating) return;
        isRotating = true;
        StartRoutine(Rotate());
        // The total grows as the turn begins, not when it ends: with the default multiplier of 2,
        // an accepted tap adds 20.
        currentCash += cashMultiplier * 10;
        RefreshText();
    }

    private void RefreshText()
    {
        if (cashText.IsAlive()) cashText.Value = "Cash: $" + currentCash.ToString(CultureInfo.InvariantCulture);
    }

    private IEnumerator Rotate()
    {
        if (!needle.IsAlive())
        {
            isRotating = false;
            yield break;
        }
        var start = needle.Rotation;
        var target = start * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        var elapsed = 0f;
        while (elapsed < rotationDuration)
        {
            needle.Rotation = Quaternion.Slerp(start, target, elapsed / rotationDuration);
            elapsed += Time.DeltaTime;
            yield return null;
        }
        // The loop ends without drawing progress 1, so this write completes the exact quarter that
        // the next turn starts from; a zero duration skips the loop and jumps here.
        needle.Rotation = target;
        isRotating = false;
    }
}
