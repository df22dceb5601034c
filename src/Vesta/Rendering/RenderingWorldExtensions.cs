namespace Vesta.Rendering;

public static class RenderingWorldExtensions
{
    extension(World world)
    {
        /// <summary>The world's renderers, light and draw list.</summary>
        public RenderSystem Rendering => world.GetSystem<RenderSystem>();
    }
}
