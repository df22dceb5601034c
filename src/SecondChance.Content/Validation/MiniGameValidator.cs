/*
 * Throws a ContentException at the first broken rule, with a message naming the scene and the
 * object at fault; a scene that meets them all returns silently. Validate makes two passes,
 * mini-games and then managers, over component lists that All gathers from the scene's root
 * objects, inactive ones included.
 */
using Vesta;
using Vesta.Scenes;
using Vesta.Ui;
using Vintor.MiniGames;

namespace SecondChance.Content.Validation;

/// <summary>
/// Checks a scene's mini-games as it is built: each hands back somewhere (its completion list is bound), each
/// hold-to-move control has a touch area bound to it, a form has answers, and the manager's list has no holes.
/// </summary>
public static class MiniGameValidator
{
    public static void Validate(Scene scene)
    {
        // Gathered once for the whole scene, so a control's touch area may sit anywhere in it, not
        // only under its mini-game.
        var areas = All<PointerEvents>(scene);
        foreach (var miniGame in All<MiniGameBase>(scene))
        {
            var where = $"Scene \"{scene.Name}\", mini-game \"{miniGame.GameObject.Name}\"";
            if (miniGame.onMiniGameCompleted.BoundCount == 0)
                throw new ContentException($"{where}: its completion leads nowhere; bind onMiniGameCompleted to what follows.");
            var control = miniGame switch
            {
                HammerMiniGame hammer => (ObjectControl?)hammer.hammerControl,
                ScrewDriverMiniGame screws => screws.screwDriver,
                _ => null,
            };
            // The "or" belongs to the pattern, so the null test applies to both types. Other
            // mini-games also have a null control here, and pass.
            if (miniGame is HammerMiniGame or ScrewDriverMiniGame && control is null)
                throw new ContentException($"{where}: it has no control to move.");
            // One and the same area must bind both events: a press bound on one area and a release
            // on another do not count.
            if (control is not null && !areas.Any(a => a.OnDown.Binds(control) && a.OnUp.Binds(control)))
                throw new ContentException($"{where}: no touch area is bound to its control \"{control.GameObject.Name}\".");
            if (miniGame is FormFillingMiniGame form && (form.answerButtons.Length == 0 || form.answerButtons.Any(b => b is null)))
                throw new ContentException($"{where}: the form has missing answer buttons.");
        }
        foreach (var manager in All<MiniGamesManager>(scene))
        {
            for (var i = 0; i < manager.miniGames.Length; i++)
            {
                // Entry numbers in the message count from 0. An empty list passes.
                if (manager.miniGames[i] is null)
                    throw new ContentException($"Scene \"{scene.Name}\", mini-game manager \"{manager.GameObject.Name}\": entry {i} names no mini-game.");
            }
        }
    }

    private static List<T> All<T>(Scene scene) where T : class
    {
        var found = new List<T>();
        foreach (var root in scene.Roots) root.GetComponentsInChildren(found, includeInactive: true);
        return found;
    }
}
