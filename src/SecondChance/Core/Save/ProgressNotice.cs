using System.Numerics;
using Vesta;
using Vesta.Ui;

namespace Vintor.Core;

/// <summary>
/// The one on-screen line that tells the player their progress is not being kept: a band across the top of the
/// game area, over every scene, for a few seconds of real time.
/// </summary>
public sealed class ProgressNotice : Behaviour
{
    public const string ObjectName = "Progress Notice";
    public const string NotKeptText = "Your saved progress could not be read. Progress will not be kept this session.";
    private const int SortOrder = 38_000;
    private const double ShowSeconds = 8;

    private double _hideAt;

    internal static void Show(World world, string text)
    {
        var root = world.CreateUiObject(ObjectName);
        world.DontDestroyOnLoad(root);
        root.AddComponent<Canvas>(c => c.SortOrder = SortOrder);
        var band = world.CreateUiObject("Band", root.Transform);
        var rect = band.RectTransform!;
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(0f, 200f);
        band.AddComponent<Image>(i =>
        {
            i.Color = Color.FromHex("#10202e").WithAlpha(0.9f);
            i.RaycastTarget = false;
        });
        var label = world.CreateUiObject("Text", band.Transform);
        label.RectTransform!.Stretch();
        label.AddComponent<Text>(t =>
        {
            t.Value = text;
            t.FontSize = 40f;
            t.Color = Color.FromHex("#f3efe6");
            t.Alignment = TextAlignment.MiddleCenter;
            t.RaycastTarget = false;
        });
        root.AddComponent<ProgressNotice>(n => n._hideAt = world.Time.RealtimeSinceStartup + ShowSeconds);
    }

    protected override void Update()
    {
        if (Time.RealtimeSinceStartup >= _hideAt) GameObject.SetActive(false);
    }
}
