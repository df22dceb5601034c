/*
 * Records the hosts given a frame-rate label and reports one as present while such a host is
 * alive, so destroying the host clears it.
 */
using Vesta;
using Vintor.Platform;

namespace SecondChance.Tests.Sdk.Fakes;

public sealed class FakeDebugConsole : IDebugConsole
{
    public List<GameObject> LabelHosts { get; } = new();

    public bool HasConsole(World world) => world.Scenes.ActiveScene.Find(IDebugConsole.ConsoleResourceName) is not null;

    public bool HasFrameRateLabel(World world) => LabelHosts.Exists(h => h.IsAlive());

    public void AddFrameRateLabel(GameObject host) => LabelHosts.Add(host);
}
