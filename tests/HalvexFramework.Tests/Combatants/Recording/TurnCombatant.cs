/*
 * Creates an initialised combatant from a loaded project definition whose actions, battle menu,
 * fades and temporary ability removal write to the log passed in. The factory overrides supply the
 * recording parts, and the nested ones reach the log through their owner. The project must be
 * loaded first, as the constructor looks the definition up by index.
 */
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Tests.Combatants.Recording;

/// <summary>A combatant of a project definition whose actions, battle menu and temporary abilities are recording doubles sharing one log.</summary>
internal sealed class TurnCombatant : Combatant
{
    public TurnCombatant(int definition, List<string> log, Group? group = null, string? name = null)
    {
        // Must come before BaseInit: CreateActions hands the list itself to TurnActions, so
        // actions made during initialisation would otherwise keep a null log.
        Log = log;
        BaseInit(Halvex.Combatants!.Get(definition)!, definition, group, false);
        Init();
        // Without a name the one from the definition stays.
        if (name != null)
        {
            SetName(name);
        }
    }

    public List<string> Log { get; }

    /// <summary>
    /// The cast relies on CreateActions returning a TurnActions.
    /// </summary>
    public TurnActions TurnActions => (TurnActions)Actions;

    protected override CombatantActions CreateActions() => new TurnActions(this, Log);

    protected override CombatantBattle CreateBattle() => new MenuBattle(this);

    protected override CombatantAbilities CreateAbilities() => new TemporaryAbilities(this);

    protected override CombatantUI CreateUI() => new FadingUI(this);

    private sealed class MenuBattle(TurnCombatant owner) : CombatantBattle(owner)
    {
        protected override ActiveBattleMenu CreateBattleMenu(int menuID) => new RecordingMenu(owner, menuID, owner.Log);
    }

    private sealed class FadingUI(TurnCombatant owner) : CombatantUI(owner)
    {
        public override void StartFade(FadeColorSettings? fade, bool blink) => owner.Log.Add("flash " + blink);
    }

    private sealed class TemporaryAbilities(TurnCombatant owner) : CombatantAbilities(owner)
    {
        public override void RemoveTemporaryAbility(int abilityID) => owner.Log.Add("remove ability " + abilityID);
    }
}
