/*
 * Records each address in order and reports success without opening anything.
 */
using Vesta;

namespace SecondChance.Tests.Sdk.Fakes;

public sealed class FakeUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = new();

    public bool Open(string url)
    {
        Opened.Add(url);
        return true;
    }
}
