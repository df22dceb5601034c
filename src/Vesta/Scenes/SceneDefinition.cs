namespace Vesta.Scenes;

/// <summary>
/// One entry of the build list: a scene name and the builder that creates its objects. A background load first
/// runs <see cref="Prepare"/> one step per frame (each step yields its progress in [0, 1]) so that expensive
/// preparation (generated meshes, textures, sounds) is spread over frames, then calls <see cref="Build"/>.
/// </summary>
public sealed record SceneDefinition(string Name, Action<Scene> Build, Func<World, IEnumerator<float>>? Prepare = null);
