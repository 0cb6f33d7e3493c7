using Engine.Diagnostics;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.HUD;

/// <summary>The project's HUD definitions; a definition's index is its HUD ID.</summary>
public class HUDsSettings : BaseListSettings<HUDSetting>
{
    public HUDsSettings(HalvexProjectAsset project)
    {
        data = [new HUDSetting { name = "Default HUD" }];
        Load(project);
        WarnFaults();
    }

    public override string FILENAME => "huds";

    protected override string EntryWord => "HUD";

    protected override bool ParenthesisedNotFound => true;

    protected override string GetEntryName(HUDSetting entry) => entry.name;

    /// <summary>
    /// A new definition whose condition shows it while the player roams: the type's own default, every state No,
    /// would need the control blocked outside every state that blocks it, and never show. Switching the type
    /// carries the condition over. Definitions read from data keep the types' defaults for keys they leave out.
    /// </summary>
    protected override HUDSetting CreateEntry() => new()
    {
        name = "New",
        settings = new InformationHUDSetting { gameState = new GameRunningState(Consider.No) { inControl = Consider.Yes } },
    };

    /// <summary>Lets the toggle key of every shown definition update its toggle state.</summary>
    public void CheckToggleKeys()
    {
        for (int i = 0; i < data.Length; i++)
        {
            if (!data[i].noDisplay)
            {
                data[i].CheckToggleKey();
            }
        }
    }

    /// <summary>
    /// A new list of running HUDs, one per shown definition whose type makes one, in list order. Individual combatant
    /// HUDs are left out: each combatant makes its own, and one bound to nobody would be an empty box.
    /// </summary>
    public List<HUDInstance> CreateHUDs()
    {
        List<HUDInstance> huds = new(data.Length);
        for (int i = 0; i < data.Length; i++)
        {
            HUDSetting hud = data[i];
            if (!hud.noDisplay && hud.settings is not CombatantHUDSetting { comScope: CombatantScope.Individual }
                && hud.settings.CreateInstance(hud) is { } instance)
            {
                huds.Add(instance);
            }
        }
        return huds;
    }

    /// <summary>One new individual HUD per shown combatant definition of individual scope that accepts the faction, in list order.</summary>
    public List<CombatantSingleHUDInstance> CreateIndividualCombatantHUDs(int factionID)
    {
        List<CombatantSingleHUDInstance> huds = [];
        for (int i = 0; i < data.Length; i++)
        {
            HUDSetting hud = data[i];
            if (!hud.noDisplay && hud.settings is CombatantHUDSetting { comScope: CombatantScope.Individual } combatant
                && combatant.CheckFaction(factionID))
            {
                huds.Add(new CombatantSingleHUDInstance(hud, combatant));
            }
        }
        return huds;
    }

    // Once per load: settings that will show less than asked.
    private void WarnFaults()
    {
        for (int i = 0; i < data.Length; i++)
        {
            HUDSetting hud = data[i];
            if (!hud.FromData)
            {
                continue;
            }
            if (hud.settings.DataFault() is { } fault)
            {
                Log.Warning($"HUD {i} \"{hud.name}\": {fault}.");
            }
        }
    }
}
