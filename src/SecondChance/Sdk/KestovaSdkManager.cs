using System.Globalization;
using Vesta;
using Vesta.Ui;

namespace KestovaSDK;

/// <summary>The manager placed in the boot scene: it shows the version, the loading bar and its percentage.</summary>
public sealed class KestovaSdkManager : KestovaSdkManagerBase
{
    /// <summary>Shows the version; optional.</summary>
    public Text? VersionText { get; set; }

    /// <summary>The loading bar; its fill follows the load progress.</summary>
    public Image? LoadingBarFill { get; set; }

    /// <summary>The percentage text; optional.</summary>
    public Text? LoadingText { get; set; }

    /// <summary>Invoked once, right before the first game scene activates; optional.</summary>
    public VestaEvent? LoadCallbackEvent { get; set; }

    /// <summary>"Loading   {0}%" for a bar filled to <paramref name="fill"/>, rounded with halves to the even neighbour.</summary>
    public static string LoadingPercentage(float fill) =>
        string.Format(CultureInfo.InvariantCulture, "Loading   {0}%", (int)MathF.Round(fill * 100f, MidpointRounding.ToEven));

    protected override void Start()
    {
        base.Start();
        if (!IsBootManager) return;
        if (VersionText.IsAlive()) VersionText.Value = Version;
        SetLoadingProgress();
        SetLoadingPercentage();
    }

    /// <summary>Once the game scene may activate the boot screen is done and nothing more is drawn into it.</summary>
    protected override void Update()
    {
        if (SceneLoad is not null && SceneActivation) return;
        base.Update();
        SetLoadingProgress();
        SetLoadingPercentage();
    }

    protected override void LoadCallback() => LoadCallbackEvent?.Invoke();

    private void SetLoadingProgress()
    {
        if (LoadingBarFill.IsAlive()) LoadingBarFill.FillAmount = LoadProgress;
    }

    /// <summary>The percentage follows the bar image's fill, so without a bar there is nothing to show.</summary>
    private void SetLoadingPercentage()
    {
        if (LoadingText.IsAlive() && LoadingBarFill.IsAlive()) LoadingText.Value = LoadingPercentage(LoadingBarFill.FillAmount);
    }
}
