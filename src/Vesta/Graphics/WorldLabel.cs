using System.Numerics;
using Vesta.Ui;

namespace Vesta;

/// <summary>
/// A text that floats over a point of the world (a name tag above a character): drawn by the UI on a canvas of its
/// own under the screens, moved every frame to where the main camera sees its object, hidden behind the camera.
/// </summary>
public sealed class WorldLabel : Behaviour
{
    private Text? _label;
    private Camera? _camera;

    public string Text { get; set; } = "";

    public float FontSize { get; set; } = 32f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Canvas order of the label layer; below the game's screens.</summary>
    public int SortOrder { get; set; } = -100;

    /// <summary>The label's text component, once the label is awake.</summary>
    public Text? Label => _label;

    protected override void Awake()
    {
        var root = World.CreateObject(Name + " label");
        root.AddComponent<Canvas>(c => c.SortOrder = SortOrder);
        var label = World.CreateUiObject("Text", root.Transform);
        label.RectTransform!.AnchorMin = label.RectTransform.AnchorMax = Vector2.Zero;
        label.RectTransform.SizeDelta = new Vector2(600f, FontSize * 1.6f);
        _label = label.AddComponent<Text>(t =>
        {
            t.Value = Text;
            t.FontSize = FontSize;
            t.Color = Color;
            t.Bold = true;
            t.Alignment = TextAlignment.MiddleCenter;
            t.RaycastTarget = false;
        });
    }

    protected override void OnEnable()
    {
        World.GetSystem<WorldLabelSystem>().Register(this);
        if (_label.IsAlive()) _label.Transform.Parent!.GameObject.SetActive(true);
    }

    protected override void OnDisable()
    {
        World.GetSystem<WorldLabelSystem>().Unregister(this);
        if (_label.IsAlive()) _label.Transform.Parent!.GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (_label.IsAlive()) World.Destroy(_label.Transform.Parent!.GameObject);
    }

    /// <summary>Moves the label to where the main camera sees its object; called once the camera has moved this frame.</summary>
    internal void Place()
    {
        if (!_label.IsAlive()) return;
        _label.Value = Text;
        if (!_camera.IsAlive() || !_camera.IsActiveAndEnabled) _camera = Camera.FindMain(World);
        var at = _camera?.WorldToCanvas(Transform.Position, Canvas.ReferenceResolution);
        _label.Enabled = at is not null;
        if (at is { } p) _label.RectTransform.AnchoredPosition = UiLayout.FromTopLeft(p);
    }
}
