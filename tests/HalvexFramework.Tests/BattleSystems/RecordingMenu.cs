using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.BattleSystems;

/// <summary>
/// A battle menu without boxes that logs opening and closing: it opens and closes at once, as a menu whose box
/// takes no time, and can be put into a level below its base list.
/// </summary>
internal sealed class RecordingMenu(Combatant owner, int menuID) : ActiveBattleMenu(owner, menuID)
{
    private BattleMenuMode? level;

    public override BattleMenuMode Mode => IsOpen && level is { } below ? below : base.Mode;

    public override bool Controlable => IsOpen;

    /// <summary>Shows a level below the base list until the menu closes.</summary>
    public void Enter(BattleMenuMode mode) => level = mode;

    public override void Show()
    {
        IsOpen = true;
        SetMode(BattleMenuMode.List);
        level = null;
        ((SystemCombatant)Owner).Log.Add("menu " + Owner.GetName());
    }

    public override void Close()
    {
        if (IsOpen)
        {
            ((SystemCombatant)Owner).Log.Add("close " + Owner.GetName());
        }
        IsOpen = false;
    }
}
