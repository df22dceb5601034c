using System.Globalization;
using System.Numerics;
using Vesta;
using Vesta.Tweens;
using Vesta.Ui;
using Vintor.Core;
using Vintor.Screens;

namespace Vintor.Level;

/// <summary>
/// The rewind bought with cash: shows the player's balance beside it, looks spent (greyed) when the balance is short
/// of the price, and says why on the balance line when such a rewind is tapped.
/// </summary>
public sealed class CashRewindOffer : Behaviour
{
    public Image? face;
    public Color affordableColor = Color.White;
    public Color unaffordableColor = Color.Gray;
    public Text? balanceText;
    public Color balanceColor = Color.White;
    public Color shortColor = Color.White;

    public static bool CanAfford => SaveData.Instance.Cash >= RemoteTuning.Current.RewindPrice;

    protected override void OnEnable() => Refresh();

    protected override void OnDisable()
    {
        if (balanceText.IsAlive()) balanceText.GameObject.SetActive(false);
    }

    public void Refresh()
    {
        if (face.IsAlive()) face.Color = CanAfford ? affordableColor : unaffordableColor;
        if (!balanceText.IsAlive()) return;
        balanceText.Value = string.Create(CultureInfo.InvariantCulture, $"YOUR CASH: {CashText.Format(SaveData.Instance.Cash)}");
        balanceText.Color = balanceColor;
        balanceText.GameObject.SetActive(true);
    }

    /// <summary>Says on the balance line why the rewind did not start: the price and what the player has.</summary>
    public void ExplainShortfall()
    {
        if (!balanceText.IsAlive()) return;
        balanceText.Value = string.Create(CultureInfo.InvariantCulture,
            $"NOT ENOUGH CASH: {CashText.Format(RemoteTuning.Current.RewindPrice)} NEEDED, YOU HAVE {CashText.Format(SaveData.Instance.Cash)}");
        balanceText.Color = shortColor;
        var line = balanceText.Transform;
        World.Tweens.KillTarget(line);
        line.LocalScale = Vector3.One;
        World.Tweens.Scale(line, Vector3.One * 1.12f, 0.12f).SetLoops(2, LoopType.Yoyo);
    }
}
