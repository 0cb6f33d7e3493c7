namespace Engine.Animations;

/// <summary>When a queued play of the legacy player starts. The numbers are stored in data.</summary>
public enum QueueMode
{
    /// <summary>Once the other states in the play mode's scope have ended.</summary>
    CompleteOthers = 0,

    /// <summary>At once, as a plain play or cross-fade.</summary>
    PlayNow = 2,
}
