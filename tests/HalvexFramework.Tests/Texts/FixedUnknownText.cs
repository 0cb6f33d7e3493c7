using HalvexFramework.Bestiary;

namespace HalvexFramework.Tests.Texts;

/// <summary>Gives hidden values the same text.</summary>
internal sealed class FixedUnknownText(string text) : IBestiaryUnknownText
{
    public string UnknownText => text;
}
