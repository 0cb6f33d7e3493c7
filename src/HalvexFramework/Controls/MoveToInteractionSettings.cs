namespace HalvexFramework.Controls;

/// <summary>Whether and how the player walks to an interaction before it starts.</summary>
public class MoveToInteractionSettings : BaseData
{
    public bool useMoveToInteraction;

    public float defaultInteractionRadius = 1;

    public float defaultStopDistance = 1;

    /// <summary>The walk has arrived when the remaining distance is below this.</summary>
    public float interactionDistance = 0.1f;

    public bool ignoreHeightDistance = true;

    public bool noMoveWhenCloser = true;

    public MoveComponentType compType = MoveComponentType.Default;

    /// <summary>Add the mover when the player has none.</summary>
    public bool compAdd;

    public float navMeshSampleDistance = 5;

    public int navMeshSampleAreaMask = -1;

    /// <summary>The registered component type of a custom mover.</summary>
    public string compName = string.Empty;

    public string compSpeedMethod = string.Empty;

    public string compPositionMethod = string.Empty;

    public string compStopMethod = string.Empty;

    public MoveSpeed speed = new(MoveSpeedType.Run, 5);

    public bool blockPlayer;

    public bool blockCamera;

    /// <summary>Input keys that cancel a walk.</summary>
    public int[] cancelKeyID = [];

    /// <summary>Whether a cancel key reports this frame.</summary>
    public bool CancelMovement
    {
        get
        {
            for (int i = 0; i < cancelKeyID.Length; i++)
            {
                if (InputKeysSettings.Key(cancelKeyID[i]).GetButton())
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>Reads the record; older data named the height setting "ignoreYDistance".</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("ignoreYDistance"))
        {
            data.Get("ignoreYDistance", ref ignoreHeightDistance);
        }
    }
}
