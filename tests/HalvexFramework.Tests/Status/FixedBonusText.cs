using HalvexFramework.Status;

namespace HalvexFramework.Tests.Status;

/// <summary>Gives every sum of bonuses the same text.</summary>
internal sealed class FixedBonusText(string text) : IBonusTextOutput
{
    public string GetText(StatusPreviewInformation bonuses) => text;
}
