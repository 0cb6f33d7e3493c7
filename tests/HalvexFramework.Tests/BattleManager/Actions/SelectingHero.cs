/*
 * Builds a placed combatant that reports target selections to a list shared with the test. The
 * CreateBattle override supplies a battle whose CreateBattleMenu returns the logging menu, so a
 * selection asked of that menu ends in the list. The nested types write through the private field
 * of the hero that owns them.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Tests.BattleManager.Actions;

/// <summary>A hero of the player's group whose battle menu logs the target selections asked of it and starts them.</summary>
internal sealed class SelectingHero : Combatant
{
    private readonly List<string> log;

    public SelectingHero(string name, Group group, float x, List<string> log)
    {
        this.log = log;
        BaseInit(Halvex.Combatants!.Get(0)!, 0, group, false);
        Init();
        SetName(name);
        GameObject = new GameObject(name) { transform = { position = new Vector3(x, 0, 0) } };
        group.Join(this, false, false);
    }

    protected override CombatantBattle CreateBattle() => new SelectingBattle(this);

    private sealed class SelectingBattle(SelectingHero owner) : CombatantBattle(owner)
    {
        protected override ActiveBattleMenu CreateBattleMenu(int menuID) => new SelectingMenu(owner);
    }

    private sealed class SelectingMenu(SelectingHero owner) : ActiveBattleMenu(owner, 0)
    {
        /// <summary>
        /// Answers true without calling the base, so the caller sees a started selection; "camera
        /// blocked" is appended just when that flag is set.
        /// </summary>
        public override bool StartTargetSelection(IShortcut shortcut, bool blockBattleCamera)
        {
            owner.log.Add("select " + shortcut.GetName() + (blockBattleCamera ? " camera blocked" : string.Empty));
            return true;
        }
    }
}
