namespace Vesta.Tweens;

/// <summary>Reaches the world's tween engine as <c>world.Tweens</c>.</summary>
public static class TweenWorldExtensions
{
    extension(World world)
    {
        public TweenEngine Tweens => world.GetSystem<TweenEngine>();
    }
}
