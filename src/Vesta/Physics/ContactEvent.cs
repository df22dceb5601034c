namespace Vesta.Physics;

/// <summary>A contact change waiting to be delivered once the step's detection is over.</summary>
internal readonly record struct ContactEvent(ColliderBase First, ColliderBase Second, ContactPhase Phase, ContactRecord Record);
