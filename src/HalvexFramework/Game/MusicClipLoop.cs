namespace HalvexFramework.Game;

/// <summary>A loop point: once the play position reaches the check position it jumps to the set position.</summary>
public class MusicClipLoop : BaseData
{
    /// <summary>Positions in samples instead of seconds.</summary>
    public bool usePCM;

    public int checkPCM;

    public int setPCM;

    public float checkTime;

    public float setTime;
}
