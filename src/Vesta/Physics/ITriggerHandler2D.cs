namespace Vesta.Physics;

/// <summary>Implemented by behaviours that react to 2D trigger contacts; the counterpart of <see cref="ITriggerHandler"/>.</summary>
public interface ITriggerHandler2D
{
    void OnTriggerEnter2D(Collider2D other);

    void OnTriggerStay2D(Collider2D other) { }

    void OnTriggerExit2D(Collider2D other) { }
}
