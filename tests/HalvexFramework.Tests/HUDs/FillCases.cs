using System.Globalization;
using System.Runtime.CompilerServices;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.HUDs;

/// <summary>A HUD fill against its code array: a name for each code and for the bare "%", and a case of its own for each.</summary>
internal static class FillCases
{
    public static void EveryCodeHasItsCase<TCode, TValues>(IReadOnlyList<string> codes, scoped TValues values)
        where TCode : struct, Enum
        where TValues : IFillValues, allows ref struct
    {
        int[] named = [.. Enum.GetValues<TCode>().Select(c => Convert.ToInt32(c, CultureInfo.InvariantCulture)).Order()];
        Assert.Equal([-1, .. Enumerable.Range(0, codes.Count)], named);
        // A code the switch has no case for falls to its default, which throws.
        var text = new DefaultInterpolatedStringHandler(0, 0, CultureInfo.InvariantCulture, stackalloc char[64]);
        for (int code = -1; code < codes.Count; code++)
        {
            Assert.True(values.Write(ref text, code));
        }
        text.ToStringAndClear();
    }
}
