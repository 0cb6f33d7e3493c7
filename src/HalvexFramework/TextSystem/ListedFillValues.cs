using System.Runtime.CompilerServices;

namespace HalvexFramework.TextSystem;

/// <summary>Code values worked out beforehand, one a code in the codes' order, and what a "%" that starts no code becomes.</summary>
internal readonly ref struct ListedFillValues(ReadOnlySpan<string> values, string? rest) : IFillValues
{
    private readonly ReadOnlySpan<string> values = values;

    public bool Write(scoped ref DefaultInterpolatedStringHandler text, int code)
    {
        string? value = code < 0 ? rest : values[code];
        if (value == null)
        {
            return false;
        }
        text.AppendFormatted(value);
        return true;
    }
}
