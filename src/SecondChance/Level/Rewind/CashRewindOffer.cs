using System.Globalization;
using Vesta;
using Vesta.Ui;
using Vintor.Core;

namespace Vintor.Level;

/// <summary>
/// The rewind bought with cash: shows the player's balance beside it, looks spent (greyed) when the balance is short
/// of the price, and says why when such a rewind is tapped.
/// </summary>
public sealed class CashRewindOffer : Behaviour
{
    public Image? face;
    public Color affordableColor = Color.White;
    public Color unaffordableColor = Color.Gray;
    public Text? balanceText;
    public GameObject? shortNotice;

    public static bool CanAfford => SaveData.Instance.Cash >= TimelineRewind.RewindPrice;

    protected override void OnEnable() => Refresh();

    protected override void OnDisable()
    {
        if (balanceText.IsAlive()) balanceText.GameObject.SetActive(false);
    }

    public void Refresh()
    {
        if (face.IsAlive()) face.Color = CanAfford ? affordableColor : unaffordableColor;
        if (!balanceText.IsAlive()) return;
        balanceText.Value = string.Create(CultureInfo.InvariantCulture, $"YOUR CASH: ${SaveData.Instance.Cash}");
        balanceText.GameObject.SetActive(true);
    }

    /// <summary>Shows why the rewind did not start: the price and what the player has.</summary>
    public void ExplainShortfall()
    {
        if (!shortNotice.IsAlive()) return;
        if (shortNotice.GetComponentInChildren<Text>() is { } text)
            text.Value = string.Create(CultureInfo.InvariantCulture, $"Not enough cash: ${TimelineRewind.RewindPrice} needed, you have ${SaveData.Instance.Cash}");
        shortNotice.SetActive(false);
        shortNotice.SetActive(true);
    }
}
