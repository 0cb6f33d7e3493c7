namespace HalvexFramework.TextSystem;

/// <summary>Texts kept from an earlier layout, so a fill that comes out the same can hand back the kept string.</summary>
internal interface IKeptTexts
{
    /// <summary>The kept string that reads as <paramref name="text"/>, or null.</summary>
    string? KeptText(ReadOnlySpan<char> text);
}
