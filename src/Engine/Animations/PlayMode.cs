namespace Engine.Animations;

/// <summary>Which other states a play or cross-fade of the legacy player stops. The numbers are stored in data.</summary>
public enum PlayMode
{
    /// <summary>States on the same layer.</summary>
    StopSameLayer = 0,

    /// <summary>Every other state.</summary>
    StopAll = 4,
}
