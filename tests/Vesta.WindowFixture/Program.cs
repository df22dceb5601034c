using System.Globalization;
using Vesta;
using Vesta.Raylib;
using Vesta.WindowFixture;

// Opens the fixture scene in a window, draws a number of frames and saves a screenshot of the last one.
// Exit codes: 0 drawn, 2 bad arguments, 3 no display.
var options = new WindowHostOptions { StopAfterFrames = 20 };
for (var i = 0; i + 1 < args.Length; i += 2)
{
    var value = args[i + 1];
    options = args[i] switch
    {
        "--screenshot" => options with { ScreenshotPath = value },
        "--frames" => options with { StopAfterFrames = long.Parse(value, CultureInfo.InvariantCulture) },
        "--width" => options with { Width = int.Parse(value, CultureInfo.InvariantCulture) },
        "--height" => options with { Height = int.Parse(value, CultureInfo.InvariantCulture) },
        _ => throw new ArgumentException($"Unknown option {args[i]}"),
    };
}

var world = new World();
FixtureScene.Build(world);
using var host = new WindowHost(world, options);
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
Console.WriteLine($"frames {host.FrameCount}; first frame after {host.TimeToFirstFrame?.TotalSeconds:F3} s; font {host.Renderer.Fonts.Description}");
host.Close();
return 0;
