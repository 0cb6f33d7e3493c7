using System.Runtime.CompilerServices;

namespace HalvexFramework.TextSystem;

/// <summary>The values of a template's codes, each worked out and written into the fill only where its code stands.</summary>
internal interface IFillValues
{
    /// <summary>
    /// Writes the value of the code at <paramref name="code"/> in the fill's codes; -1 is a "%" that starts no code,
    /// for which false keeps the "%" as it stands.
    /// </summary>
    bool Write(scoped ref DefaultInterpolatedStringHandler text, int code);
}
