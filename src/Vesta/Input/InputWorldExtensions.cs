namespace Vesta.Input;

public static class InputWorldExtensions
{
    extension(World world)
    {
        /// <summary>The world's input: the primary pointer and the keys of this frame.</summary>
        public InputSystem Input => world.GetSystem<InputSystem>();
    }
}
