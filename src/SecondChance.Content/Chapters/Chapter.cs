using Vesta.Rendering;

namespace SecondChance.Content.Chapters;

/// <summary>
/// One chapter of the story, the one declaration the catalogue, the build order, the scene preparation and the
/// sound lookup read: its name, its picture, the scene it opens in, the scene it goes on into behind the fade
/// (<see cref="SequenceEnd.NextScene"/>) and the detour it takes (<see cref="SequenceEnd.StartDetour"/>), if any.
/// Its level number is its place in <see cref="StoryChapters.All"/>.
/// </summary>
public sealed record Chapter(string Name, Func<Sprite> Picture, ChapterScene Opening, ChapterScene? ContinuesInto = null, ChapterScene? Detour = null)
{
    /// <summary>The chapter's scenes: the opening one, then the continuation and the detour where it has them.</summary>
    public IEnumerable<ChapterScene> Scenes => new[] { Opening, ContinuesInto, Detour }.OfType<ChapterScene>();
}
