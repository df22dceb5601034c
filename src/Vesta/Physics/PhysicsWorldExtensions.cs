namespace Vesta.Physics;

public static class PhysicsWorldExtensions
{
    extension(World world)
    {
        /// <summary>The world's physics: gravity, contacts and ray casts.</summary>
        public PhysicsSystem Physics => world.GetSystem<PhysicsSystem>();
    }
}
