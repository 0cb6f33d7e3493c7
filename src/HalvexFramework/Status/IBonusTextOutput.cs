namespace HalvexFramework.Status;

/// <summary>What turns a sum of bonuses into its display text; the text display settings provide it.</summary>
public interface IBonusTextOutput
{
    /// <summary>The bonus display text of the sum.</summary>
    string GetText(StatusPreviewInformation bonuses);
}
