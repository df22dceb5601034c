namespace Vesta.Animation;

public static class AnimatorWorldExtensions
{
    extension(World world)
    {
        /// <summary>The world's animator system (created on first use).</summary>
        public AnimatorSystem Animators => world.GetSystem<AnimatorSystem>();
    }
}
