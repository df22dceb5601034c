namespace KestovaSDK.Data;

/// <summary>Screen orientation for build tooling.</summary>
public enum Orientation
{
    Portrait = 0,
    Landscape = 1,
}
