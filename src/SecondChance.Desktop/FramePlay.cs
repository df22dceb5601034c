using SecondChance.Content.Validation;
using Vesta;
using Vesta.Scripting;

namespace SecondChance.Desktop;

/// <summary>
/// What the program does around every frame, in a window or headless: it loads the --scene after the boot, advances
/// the play script (if any) and stops the run when the script fails or ends, or when content fails its checks as a
/// scene is built.
/// </summary>
public sealed class FramePlay
{
    private readonly World _world;
    private readonly IReadOnlyList<ScriptCommand>? _commands;
    private readonly StartScene? _startScene;
    private ScriptRunner? _runner;

    public FramePlay(World world, IReadOnlyList<ScriptCommand>? commands, StartScene? startScene = null)
    {
        _world = world;
        _commands = commands;
        _startScene = startScene;
    }

    public string? ScriptFailure => _runner?.FailureMessage;

    public string? ContentFault { get; private set; }

    public bool HasScript => _commands is not null;

    /// <summary>Before a frame: false when the run should stop.</summary>
    public bool BeforeFrame(ScriptHost host)
    {
        _startScene?.BeforeFrame();
        if (_commands is not null && _runner is null) _runner = new ScriptRunner(_world, _commands, host);
        if (_runner is null) return ContentFault is null;
        var state = _runner.BeforeFrame();
        return state == ScriptState.Running && ContentFault is null;
    }

    /// <summary>After a frame: notices a content fault that a scene build reported.</summary>
    public void AfterFrame()
    {
        if (_world.TakeFirstUnhandledException() is ContentException fault) ContentFault = fault.Message;
    }
}
