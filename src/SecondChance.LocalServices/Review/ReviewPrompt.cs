using Vesta;
using Vesta.Ui;
using Vesta.Ui.Focus;

namespace SecondChance.LocalServices.Review;

/// <summary>The local store's review prompt: five stars to rate with, or "Not now". The store reports nothing back.</summary>
public sealed class ReviewPrompt : Behaviour
{
    public const string ObjectName = "Store Review Prompt";
    public const int SortOrder = 960;

    /// <summary>Opens the prompt over the game.</summary>
    public static ReviewPrompt Open(World world)
    {
        var root = LocalUi.Dialog(world, ObjectName, SortOrder);
        var card = LocalUi.Placed(root, "Card", 140, 660, 800, 600);
        card.AddComponent<Image>(i => i.Color = LocalUi.Paper);
        LocalUi.Label(card, "Title", 40, 40, 720, 90, "Enjoying Second Chance?", 52, true);
        LocalUi.Label(card, "Message", 40, 140, 720, 100, "Rate it on the store, from 1 to 5 stars.", 36, false);
        var prompt = root.AddComponent<ReviewPrompt>();
        for (var star = 1; star <= 5; star++)
        {
            var stars = star;
            LocalUi.Button(card, $"Star {star}", 55 + (star - 1) * 140, 280, 120, 120, stars.ToString(System.Globalization.CultureInfo.InvariantCulture), () => prompt.Rate(stars));
        }
        LocalUi.Button(card, "Not Now Button", 200, 450, 400, 110, "Not now", prompt.Close);
        // The back key answers "Not now".
        root.AddComponent<BackTarget>().OnBack.AddListener(prompt.Close);
        return prompt;
    }

    /// <summary>The stars given, or 0 while none were.</summary>
    public int Rating { get; private set; }

    public void Rate(int stars)
    {
        Rating = stars;
        Log.Info($"[Review] rated {stars} of 5");
        Close();
    }

    public void Close() => World.Destroy(GameObject);
}
