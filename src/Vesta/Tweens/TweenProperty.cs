namespace Vesta.Tweens;

/// <summary>What a tween writes each frame. Transform properties are read and written directly, without delegates.</summary>
internal enum TweenProperty : byte
{
    /// <summary>Nothing: a delayed call.</summary>
    None,
    CustomFloat,
    CustomVector2,
    CustomVector3,
    CustomColor,
    CustomQuaternion,
    Position,
    PositionX,
    PositionY,
    PositionZ,
    LocalPosition,
    LocalPositionX,
    LocalPositionY,
    LocalPositionZ,
    Rotation,
    LocalRotation,
    EulerAngles,
    LocalEulerAngles,
    LocalScale,
    AnchoredPosition,
    AnchoredPositionX,
    AnchoredPositionY,
}
