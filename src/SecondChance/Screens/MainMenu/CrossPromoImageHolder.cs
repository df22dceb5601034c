using Vesta;

namespace Vintor.Screens;

/// <summary>A tappable picture that opens the cross-promotion link in the system browser.</summary>
public sealed class CrossPromoImageHolder : Behaviour
{
    public string gameRedirectionLink = "";

    public void GoToGameLink() => World.Application.OpenUrl(gameRedirectionLink);
}
