using HalvexFramework.Attributes;

namespace HalvexFramework.Battles;

/// <summary>
/// How the turn-based, active-time and phase systems call a player combatant's battle menu: by itself, or with the
/// menu key, which with the cancel key may also close it. Stored in each system's own data.
/// </summary>
public sealed class BattleMenuCall : BaseData
{
    /// <summary>A player combatant's battle menu opens by itself; else the player opens it with the key.</summary>
    public bool autoCallBattleMenu = true;

    [HalvexEditorInfo(HalvexDataType.InputKey)]
    public int battleMenuKey;

    public bool battleMenuCancelCloses;
    public bool battleMenuKeyCloses;
}
