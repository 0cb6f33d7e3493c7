using System.Runtime.CompilerServices;

namespace HalvexFramework.TextSystem;

/// <summary>
/// Numbers for the codes, one a code in the codes' order with its format, and the number a "%" that starts no code
/// becomes; each written in place in the fill's culture.
/// </summary>
internal readonly ref struct NumberFillValues(ReadOnlySpan<float> values, ReadOnlySpan<string> formats, float rest, string restFormat) : IFillValues
{
    private readonly ReadOnlySpan<float> values = values;
    private readonly ReadOnlySpan<string> formats = formats;

    public bool Write(scoped ref DefaultInterpolatedStringHandler text, int code)
    {
        if (code < 0)
        {
            text.AppendFormatted(rest, restFormat);
        }
        else
        {
            text.AppendFormatted(values[code], formats[code]);
        }
        return true;
    }
}
