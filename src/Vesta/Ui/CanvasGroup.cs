namespace Vesta.Ui;

/// <summary>
/// Settings shared by a UI subtree: an alpha multiplied into every graphic below, whether its controls accept
/// input, and whether its graphics take touches at all (a fade layer that is clear lets touches pass through).
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;
}
