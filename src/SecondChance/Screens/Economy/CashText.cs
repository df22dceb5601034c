using System.Globalization;

namespace Vintor.Screens;

/// <summary>Cash as the screens show it: "$" and the whole number.</summary>
public static class CashText
{
    public static string Format(int cash) => "$" + cash.ToString(CultureInfo.InvariantCulture);
}
