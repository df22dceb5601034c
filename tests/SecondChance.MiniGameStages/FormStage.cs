/*
 * Builds the stage first and then the intake form kit from a fixed set of questions, so a run
 * shows the same form.
 */
using System.Numerics;
using SecondChance.Content.Art;
using SecondChance.Content.MiniGames;
using Vesta;

namespace SecondChance.MiniGameStages;

/// <summary>The intake form at the prison gate, over a grey yard.</summary>
public static class FormStage
{
    /// <summary>
    /// An entry is the prompt followed by its four answers. The Form script in Stages picks answers
    /// by index, so check it when adding, removing or reordering entries.
    /// </summary>
    public static readonly FormQuestion[] Questions =
    [
        new("Name of the convict?", "Eli Marsh", "Elias Marsh", "E. Marsh", "Marsh"),
        new("Trade before arrest?", "Dock worker", "Sailor", "Porter", "None"),
        new("Anyone to notify?", "My sister", "The foreman", "Nobody", "The harbour"),
    ];

    public static (Stage Stage, FormKit Kit) Build(World world)
    {
        var stage = Stage.Build(world, new Vector3(0f, 1.6f, -4f), Vector3.Zero, WorldPalette.Stone);
        var kit = FormKit.Build(world, null, "BELLAM GATE INTAKE", Questions);
        return (stage, kit);
    }
}
