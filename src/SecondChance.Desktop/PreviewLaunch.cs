using SecondChance.Content.Preview;
using Vesta;
using Vesta.Scenes;
using Vintor.Core;

namespace SecondChance.Desktop;

/// <summary>
/// Starts a run at a level scene instead of the boot: no services boot, no menu, no app-open advert. The scene
/// plays the level the target names; the preview (or the storyboard) takes over its timeline once it is built.
/// </summary>
public static class PreviewLaunch
{
    public static void Start(World world, PreviewTarget target, double at, bool paused, string? storyboard, Action<string>? screenshot)
    {
        GameData.Instance.CurrentLevel = target.LevelNo;
        void Attach(Scene scene)
        {
            if (scene.Name != target.SceneName) return;
            world.Scenes.SceneLoaded -= Attach;
            var tool = scene.CreateObject(storyboard is null ? "Preview" : "Storyboard");
            if (storyboard is null)
            {
                tool.AddComponent<ScenePreview>(p =>
                {
                    p.sequence = target.Sequence;
                    p.branch = target.Branch;
                    p.at = at;
                    p.paused = paused;
                });
            }
            else
            {
                tool.AddComponent<Storyboard>(s =>
                {
                    s.folder = storyboard;
                    s.screenshot = screenshot;
                });
            }
        }
        world.Scenes.SceneLoaded += Attach;
        world.Scenes.LoadScene(target.SceneName);
    }
}
