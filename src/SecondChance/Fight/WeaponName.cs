namespace Vintor.Fight;

/// <summary>Which fist a punch state opens.</summary>
public enum WeaponName
{
    RightFist = 0,
    LeftFist = 1,
}
