/*
 * Selects which handler method PhysicsSystem calls: enter, stay or exit.
 */
namespace Vesta.Physics;

internal enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}
