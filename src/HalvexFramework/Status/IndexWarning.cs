using System.Globalization;
using Engine.Diagnostics;

namespace HalvexFramework.Status;

/// <summary>
/// One warning per data record whose ID or array is outside the list it indexes; the record then counts as
/// what the caller names (no bonus, factor 1, the start value). Once per record, since sums run every reset.
/// </summary>
internal static class IndexWarning
{
    public static void Outside(ref bool warned, string owner, string key, int value, string list, int count, string counted)
    {
        if (warned)
        {
            return;
        }
        warned = true;
        Log.Warning(owner + ": \"" + key + "\" " + value.ToString(CultureInfo.InvariantCulture) + " is outside \"" + list + "\" ("
            + count.ToString(CultureInfo.InvariantCulture) + " entries); counted as " + counted + ".");
    }
}
