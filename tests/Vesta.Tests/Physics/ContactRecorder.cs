using Vesta.Physics;

namespace Vesta.Tests.Physics;

/// <summary>Writes down every contact callback its object receives, as "enter Zone", "stay Zone", "exit Zone".</summary>
internal sealed class ContactRecorder : Behaviour, ITriggerHandler, ITriggerHandler2D, ICollisionHandler
{
    public List<string> Events { get; } = new();

    public Collision? FirstCollision { get; private set; }

    /// <summary>The events other than stays, which only show that a contact lasted.</summary>
    public IEnumerable<string> Changes => Events.Where(e => !e.StartsWith("stay", StringComparison.Ordinal));

    public void OnTriggerEnter(Collider other) => Events.Add("enter " + other.Name);

    public void OnTriggerStay(Collider other) => Events.Add("stay " + other.Name);

    public void OnTriggerExit(Collider other) => Events.Add("exit " + other.Name);

    public void OnTriggerEnter2D(Collider2D other) => Events.Add("enter " + other.Name);

    public void OnTriggerStay2D(Collider2D other) => Events.Add("stay " + other.Name);

    public void OnTriggerExit2D(Collider2D other) => Events.Add("exit " + other.Name);

    public void OnCollisionEnter(Collision collision)
    {
        FirstCollision ??= collision;
        Events.Add("hit " + collision.Collider.Name);
    }

    public void OnCollisionExit(Collision collision) => Events.Add("leave " + collision.Collider.Name);
}
