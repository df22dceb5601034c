/*
 * Reacts to trigger contacts: entry brightens the box, enlarges its caption and passes its
 * multiplier to EconomyManager, while exit only dims and shrinks, passing nothing on.
 */
using System.Globalization;
using Vesta;
using Vesta.Physics;
using Vesta.Tweens;
using Vesta.Ui;

namespace Vintor.Screens;

/// <summary>One multiplier box of the box meter: lights up while the swinging needle is over it and shows its offer.</summary>
public sealed class CashMeterBoxes : Behaviour, ITriggerHandler2D
{
    public const float LitAlpha = 1f;
    public const float DimAlpha = 0.5f;

    public Image? img;
    public Text? txt;
    public int multiplayerNumber = 2;

    protected override void Start()
    {
        if (txt.IsAlive()) txt.Value = multiplayerNumber.ToString(CultureInfo.InvariantCulture) + "X";
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        Light(LitAlpha, 1.25f);
        if (EconomyManager.instance.IsAlive()) EconomyManager.instance.SetDoubleCashTxt(multiplayerNumber);
    }

    public void OnTriggerExit2D(Collider2D other) => Light(DimAlpha, 1f);

    /// <summary>
    /// The alpha changes at once, while the caption moves to its new scale over a quarter of a
    /// second; a missing image or caption is skipped.
    /// </summary>
    private void Light(float alpha, float captionScale)
    {
        if (img.IsAlive()) img.Color = img.Color.WithAlpha(alpha);
        if (txt.IsAlive()) World.Tweens.Scale(txt.Transform, captionScale, 0.25f).SetEase(Ease.Linear);
    }
}
