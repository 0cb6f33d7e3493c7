using System.Globalization;

namespace HalvexFramework.Grid;

/// <summary>The move-cost codes of grid texts: "%2" two decimals, "%1" one, a bare "%" a whole number.</summary>
internal static class GridCostText
{
    public static string Replace(string text, float cost)
    {
        if (!text.Contains('%', StringComparison.Ordinal))
        {
            return text;
        }
        // Every form rounds half away from zero, so "%1" and "%" of one cost never disagree on a midpoint.
        return text
            .Replace("%2", Format(cost, 2, "0.00"), StringComparison.Ordinal)
            .Replace("%1", Format(cost, 1, "0.0"), StringComparison.Ordinal)
            .Replace("%", Format(cost, 0, "0"), StringComparison.Ordinal);
    }

    internal static string Format(float cost, int digits, string format) =>
        Math.Round((decimal)cost, digits, MidpointRounding.AwayFromZero).ToString(format, CultureInfo.InvariantCulture);
}
