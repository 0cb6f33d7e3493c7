using Engine.Objects;
using HalvexFramework.Controls;
using HalvexFramework.Utilities;

namespace HalvexFramework.Battles;

/// <summary>
/// A selected-target slot of the group or of each combatant. The fields an older battle settings file fills
/// are here; the rest come with target selection, and until then the slot writes back the data it was read from.
/// </summary>
public class TargetSelection : BaseRetainedData
{
    public bool noActionOnly;

    public bool autoSelect;

    public bool onlyInBattleRange = true;

    public int nextKey;

    public int previousKey;

    public int nearestKey;

    public int removeKey;

    public MouseTouchControl clickControl = new();

    public bool allowClickRemove;

    public bool useTargetCursor;

    public GameObject? cursorPrefab;

    public MountSettings cursorMount = new();

    public bool autoAttackTarget;

    public bool aaPlayerOnly;
}
