using System.Runtime.CompilerServices;

namespace HalvexFramework.TextSystem;

/// <summary>One part a code in the codes' order, and what a "%" that starts no code becomes (none keeps it).</summary>
internal readonly ref struct PartFillValues(ReadOnlySpan<FillPart> parts, FillPart? rest) : IFillValues
{
    private readonly ReadOnlySpan<FillPart> parts = parts;

    public bool Write(scoped ref DefaultInterpolatedStringHandler text, int code)
    {
        if (code >= 0)
        {
            parts[code].Write(ref text);
            return true;
        }
        if (rest is { } value)
        {
            value.Write(ref text);
            return true;
        }
        return false;
    }
}
