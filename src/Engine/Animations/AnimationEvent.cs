namespace Engine.Animations;

/// <summary>A call a clip makes at a time of its own: a function name and three values for the receiver to read.</summary>
public sealed class AnimationEvent
{
    public AnimationEvent()
    {
    }

    public AnimationEvent(float time, string functionName)
    {
        this.time = time;
        this.functionName = functionName;
    }

    /// <summary>Seconds from the clip's start.</summary>
    public float time;

    public string functionName = string.Empty;

    public string stringParameter = string.Empty;

    public float floatParameter;

    public int intParameter;

    internal AnimationEvent Copy() => (AnimationEvent)MemberwiseClone();
}
