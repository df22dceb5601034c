using System.Numerics;

namespace Vesta.Ui;

/// <summary>
/// The root of a screen-overlay UI tree. Its rectangle is the reference area (1080x1920 canvas units), scaled
/// to fit the window and centred; canvases with a higher <see cref="SortOrder"/> draw over and take touches
/// before those below.
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 ReferenceResolution = new(1080f, 1920f);

    private int _sortOrder;

    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder == value) return;
            _sortOrder = value;
            if (IsActiveAndEnabled) World.Ui.SortCanvases();
        }
    }

    /// <summary>Order of enabling, which breaks ties between equal sort orders (the later one is on top).</summary>
    internal long EnableSequence { get; set; }

    protected override void OnEnable() => World.Ui.Register(this);

    protected override void OnDisable() => World.Ui.Unregister(this);
}
