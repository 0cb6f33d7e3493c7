using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.HUD;

/// <summary>
/// A group combatant HUD: every tick it lists the combatants to show (the player's battle group, allies, enemies,
/// or only their leaders) and keeps one box per combatant, each placed from the one before.
/// </summary>
public class CombatantMultiHUDInstance : HUDInstance
{
    private readonly CombatantHUDSetting hudSettings;
    private readonly List<GUIBox> boxList = [];

    // Kept between ticks so that listing the combatants makes no garbage.
    private readonly List<Combatant> shown = [];
    private readonly List<Combatant> allies = [];
    private readonly List<Combatant> enemies = [];

    public CombatantMultiHUDInstance(HUDSetting definition, CombatantHUDSetting hudSettings)
    {
        settings = definition;
        this.hudSettings = hudSettings;
        boxList.Add(CreateBox());
    }

    public CombatantHUDSetting HUDSettings => hudSettings;

    /// <summary>One box per shown combatant, in display order.</summary>
    public IReadOnlyList<GUIBox> Boxes => boxList;

    public override void UpdateFromTick()
    {
        shown.Clear();
        if (Halvex.Game.ActiveGroup.Leader is { } leader)
        {
            if (hudSettings.player)
            {
                if (hudSettings.onlyLeader)
                {
                    AddOnce(leader);
                }
                else
                {
                    List<Combatant> members = leader.Group.GetBattle();
                    for (int i = 0; i < members.Count; i++)
                    {
                        AddOnce(members[i]);
                    }
                }
            }
            if ((hudSettings.ally || hudSettings.enemy) && Halvex.Game.Combatants is { } registry)
            {
                allies.Clear();
                enemies.Clear();
                registry.GetAlliesAndEnemies(allies, enemies, leader, true, null, Consider.Ignore, Consider.Ignore);
                if (hudSettings.ally)
                {
                    AddFound(allies);
                }
                if (hudSettings.enemy)
                {
                    AddFound(enemies);
                }
                allies.Clear();
                enemies.Clear();
            }
        }
        if (hudSettings.invertGroup)
        {
            shown.Reverse();
        }
        if (hudSettings.groupStartOffset > 0)
        {
            shown.RemoveRange(0, Math.Min(hudSettings.groupStartOffset, shown.Count));
        }
        if (hudSettings.groupLimitDisplay && shown.Count > hudSettings.groupMaximumLength)
        {
            shown.RemoveRange(Math.Max(0, hudSettings.groupMaximumLength), shown.Count - Math.Max(0, hudSettings.groupMaximumLength));
        }
        SetCombatants(shown);
    }

    // With only leaders, each found combatant stands for its group's leader.
    private void AddFound(List<Combatant> found)
    {
        for (int i = 0; i < found.Count; i++)
        {
            if (!hudSettings.onlyLeader)
            {
                AddOnce(found[i]);
            }
            else if (found[i].HasGroup && found[i].Group.Leader is { } groupLeader)
            {
                AddOnce(groupLeader);
            }
        }
    }

    // A combatant found twice (a player's member that is also in the registry as an ally) still gets one box.
    private void AddOnce(Combatant combatant)
    {
        if (!shown.Contains(combatant) && hudSettings.CheckCombatant(combatant))
        {
            shown.Add(combatant);
        }
    }

    /// <summary>Shows exactly the listed combatants in list order: boxes beyond the list close, missing ones are made.</summary>
    public virtual void SetCombatants(IReadOnlyList<Combatant> list)
    {
        while (boxList.Count > list.Count)
        {
            GUIBox last = boxList[^1];
            if (displaying)
            {
                CloseBox(last);
            }
            boxList.RemoveAt(boxList.Count - 1);
        }
        while (boxList.Count < list.Count)
        {
            boxList.Add(CreateBox());
        }
        for (int i = 0; i < list.Count; i++)
        {
            GUIBox listed = boxList[i];
            ShowCombatant(listed, list[i]);
            if (i > 0)
            {
                hudSettings.SetBoxOffset(i, listed, boxList[i - 1]);
            }
        }
    }

    public override void OpenHUD()
    {
        base.OpenHUD();
        for (int i = 0; i < boxList.Count; i++)
        {
            OpenBox(boxList[i]);
        }
    }

    public override void UpdateHUDObjects()
    {
        base.UpdateHUDObjects();
        for (int i = 0; i < boxList.Count; i++)
        {
            FollowDisplayObject(boxList[i]);
        }
    }

    public override void CloseHUD()
    {
        base.CloseHUD();
        for (int i = 0; i < boxList.Count; i++)
        {
            CloseBox(boxList[i]);
        }
    }
}
