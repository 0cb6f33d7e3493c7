namespace HalvexFramework.Behaviours;

/// <summary>The fader of target selection and grid highlights; it runs on real time, so it blinks while the game's time scale is 0.</summary>
public class TargetBlinker : ColorFader
{
    protected override void Awake()
    {
        inPause = true;
        base.Awake();
    }
}
