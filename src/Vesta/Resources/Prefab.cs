namespace Vesta;

/// <summary>A named recipe for a group of objects, instantiated under a parent (or at the root of the active scene).</summary>
public sealed class Prefab(string name, Func<World, Transform?, GameObject> build)
{
    public string Name { get; } = name;

    internal GameObject Build(World world, Transform? parent) => build(world, parent);
}
