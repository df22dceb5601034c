namespace Vesta.Timelines;

/// <summary>Where a caption track shows its lines; the UI implements it.</summary>
public interface ICaptionView
{
    void ShowCaption(string speaker, string line);

    void HideCaption();
}
