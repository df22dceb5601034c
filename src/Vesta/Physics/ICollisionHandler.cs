namespace Vesta.Physics;

/// <summary>
/// Implemented by behaviours that react when a moving body meets a solid collider, on either side of the contact
/// (3D and 2D alike). Enter comes once when the contact begins, exit once when it ends.
/// </summary>
public interface ICollisionHandler
{
    void OnCollisionEnter(Collision collision);

    void OnCollisionStay(Collision collision) { }

    void OnCollisionExit(Collision collision) { }
}
