using Vesta.Input;
using System.Numerics;
using Vesta.Hosting;
using Vesta.Ui;

namespace Vesta.Tests.Ui;

/// <summary>A headless world with helpers to lay out UI in canvas units (origin top left, as a designer measures).</summary>
internal sealed class UiFixture
{
    public UiFixture() => Host = new HeadlessHost();

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public Canvas AddCanvas(string name, int sortOrder = 0) =>
        World.CreateUiObject(name).AddComponent<Canvas>(c => c.SortOrder = sortOrder);

    /// <summary>An element anchored at the canvas' top left, at (x, y) from there, of the given size.</summary>
    public GameObject AddBox(string name, Component parent, float x, float y, float width, float height)
    {
        var obj = World.CreateUiObject(name, parent.Transform);
        var rect = obj.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 1f);
        rect.AnchoredPosition = new Vector2(x, -y);
        rect.SizeDelta = new Vector2(width, height);
        return obj;
    }

    public Image AddImage(string name, Component parent, float x, float y, float width, float height) =>
        AddBox(name, parent, x, y, width, height).AddComponent<Image>();

    public (Button Button, List<string> Clicks) AddButton(string name, Component parent, float x, float y, float width, float height, List<string>? clicks = null)
    {
        clicks ??= new List<string>();
        var image = AddImage(name, parent, x, y, width, height);
        var button = image.GameObject.AddComponent<Button>();
        var log = clicks;
        button.OnClick.AddListener(() => log.Add(name));
        return (button, clicks);
    }

    public void Tap(float screenX, float screenY)
    {
        World.Input.TapAt(new Vector2(screenX, screenY));
        Host.Step(2);
    }
}
