using SecondChance.MiniGameStages;
using Vesta;
using Vesta.Raylib;
using Vintor.Core;

// Builds one mini-game's stage and plays the player's script on it headless, then opens a window
// and saves a screenshot of what the player sees. Exit codes: 0 drawn, 2 bad arguments, 3 no display.
string? game = null;
string? shot = null;
for (var i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--game": game = args[i + 1]; break;
        case "--screenshot": shot = args[i + 1]; break;
        default:
            Console.Error.WriteLine($"Unknown option {args[i]}");
            return 2;
    }
}
if (game is null || shot is null || !Stages.All.TryGetValue(game, out var script))
{
    Console.Error.WriteLine($"usage: --game <{string.Join('|', Stages.All.Keys)}> --screenshot <file.png>");
    return 2;
}

var world = new World();
GameWorld.Current = world;
foreach (var seconds in script(world))
{
    for (var frames = (int)Math.Round(seconds * 60); frames > 0; frames--) world.Tick(1.0 / 60.0);
}
using var host = new WindowHost(world, new WindowHostOptions { StopAfterFrames = 3, ScreenshotPath = shot });
try
{
    host.Open();
}
catch (InvalidOperationException e)
{
    Console.Error.WriteLine(e.Message);
    return 3;
}
while (host.RunFrame()) { }
host.Close();
Console.WriteLine($"{game}: saved {shot}");
return 0;
