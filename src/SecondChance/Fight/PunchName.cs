using System.Globalization;

namespace Vintor.Fight;

/// <summary>A punch is the animator trigger (and action-layer state) "Punch" followed by its number.</summary>
public static class PunchName
{
    public static string Of(int id) => "Punch" + id.ToString(CultureInfo.InvariantCulture);
}
