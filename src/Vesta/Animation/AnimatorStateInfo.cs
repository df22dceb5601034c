namespace Vesta.Animation;

/// <summary>
/// The state a layer is in. <see cref="NormalizedTime"/> counts lengths of the state since it was entered: 0.5 is
/// half-way through, and it goes on past 1 (a looping state's whole part is the number of laps).
/// </summary>
public readonly record struct AnimatorStateInfo(string Name, int NameHash, float NormalizedTime, float Length, bool Loop)
{
    public bool IsName(string name) => NameHash == Animator.StringToHash(name);
}
