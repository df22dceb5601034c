using Vesta;

namespace Vintor.Platform;

public static class PlatformWorldExtensions
{
    extension(World world)
    {
        /// <summary>The outside services the program installed for this world.</summary>
        public PlatformServices Platform => PlatformServices.Of(world);
    }
}
