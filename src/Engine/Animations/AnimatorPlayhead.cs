namespace Engine.Animations;

/// <summary>Where one state of an animator layer is: the state, its normalized time (counting loops) and the key cursors of its clip.</summary>
internal sealed class AnimatorPlayhead
{
    public int state = -1;
    public double normalizedTime;
    public int[] cursors = [];
    public int startedStamp = -1;

    // The step being run.
    public double previousTime;
    public bool moved;

    public void Start(int newState, double time, int stamp)
    {
        state = newState;
        normalizedTime = time;
        previousTime = time;
        startedStamp = stamp;
        Array.Clear(cursors);
    }
}
