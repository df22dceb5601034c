/*
 * Tells an open panel from a closed one; zero means Open, so an unset value reads as open.
 */
namespace KestovaSDK.Data;

public enum PanelState
{
    Open = 0,
    Close = 1,
}
