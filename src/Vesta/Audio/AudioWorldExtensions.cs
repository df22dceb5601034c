namespace Vesta.Audio;

public static class AudioWorldExtensions
{
    extension(World world)
    {
        /// <summary>The world's mixer: master volume and the rendered output.</summary>
        public AudioMixer Audio => world.GetSystem<AudioMixer>();
    }
}
