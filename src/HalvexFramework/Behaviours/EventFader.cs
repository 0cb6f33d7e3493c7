namespace HalvexFramework.Behaviours;

/// <summary>The fader event steps and flying texts use, independent of other faders on the same object.</summary>
public class EventFader : ColorFader
{
}
