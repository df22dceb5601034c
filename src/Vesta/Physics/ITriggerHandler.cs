namespace Vesta.Physics;

/// <summary>
/// Implemented by behaviours that react to 3D trigger contacts of a collider on their object (or of a collider
/// that the rigid body on their object carries). Enter and exit come once per contact; stay comes every step between.
/// </summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other);

    void OnTriggerStay(Collider other) { }

    void OnTriggerExit(Collider other) { }
}
