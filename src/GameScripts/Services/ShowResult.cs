namespace GameScripts.Services;

/// <summary>How a shown video ended; the numbers are the ads service's.</summary>
public enum ShowResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}
