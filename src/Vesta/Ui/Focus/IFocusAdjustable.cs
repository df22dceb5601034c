namespace Vesta.Ui.Focus;

/// <summary>A focused control that takes the left and right keys itself (a slider), rather than moving the focus.</summary>
public interface IFocusAdjustable
{
    /// <summary>One step down (-1) or up (+1).</summary>
    void Adjust(int direction);
}
