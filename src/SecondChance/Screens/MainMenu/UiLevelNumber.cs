using System.Globalization;
using Vesta;
using Vesta.Ui;
using Vintor.Core;
using Vintor.Level;

namespace Vintor.Screens;

/// <summary>
/// The "Level n" label of a level scene. It reads the catalogue's current level, which the level's manager copies
/// into its own number on its first frame, so the label is right whichever of the two starts first.
/// </summary>
public sealed class UiLevelNumber : Behaviour
{
    public Text? level_text;

    protected override void Start()
    {
        var manager = GameManager.instance;
        var level = manager.IsAlive() && manager.levelNo > 0 ? manager.levelNo : GameData.Instance.CurrentLevel;
        if (level_text.IsAlive()) level_text.Value = string.Format(CultureInfo.InvariantCulture, "Level {0}", level);
    }
}
