namespace Vesta.Ui.Focus;

/// <summary>Keeps a button out of the keyboard focus: a tap still reaches it, a key never does (an advert's own click area).</summary>
public sealed class FocusIgnored : Behaviour
{
}
