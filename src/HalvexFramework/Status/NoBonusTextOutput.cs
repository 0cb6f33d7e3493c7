namespace HalvexFramework.Status;

/// <summary>No bonus text output: "%bonus" is replaced with nothing. The run's default until a subsystem installs its own.</summary>
internal sealed class NoBonusTextOutput : IBonusTextOutput
{
    internal static readonly NoBonusTextOutput Instance = new();

    public string GetText(StatusPreviewInformation bonuses) => string.Empty;
}
