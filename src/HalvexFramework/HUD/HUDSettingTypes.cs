using Engine.Diagnostics;

namespace HalvexFramework.HUD;

/// <summary>
/// The HUD type settings classes a definition may name under "_type": only these are made, so data can reach no
/// other class.
/// </summary>
public static class HUDSettingTypes
{
    /// <summary>New settings of the class belonging to a type; none for a value outside the types.</summary>
    public static BaseHUDSetting? Create(HUDType type) => type switch
    {
        HUDType.Information => new InformationHUDSetting(),
        HUDType.Interaction => new InteractionHUDSetting(),
        HUDType.Combatant => new CombatantHUDSetting(),
        HUDType.Control => new ControlHUDSetting(),
        HUDType.Navigation => new NavigationHUDSetting(),
        HUDType.Tooltip => new TooltipHUDSetting(),
        HUDType.Console => new ConsoleHUDSetting(),
        HUDType.TurnOrder => new TurnOrderHUDSetting(),
        HUDType.Quest => new QuestHUDSetting(),
        HUDType.LatestTurn => new LatestTurnHUDSetting(),
        HUDType.Timebar => new TimebarHUDSetting(),
        _ => null,
    };

    /// <summary>The type whose class a stored "_type" names ("UI." and the class name), or -1.</summary>
    public static int TypeOf(string typeName) => typeName switch
    {
        "UI.InformationHUDSetting" => (int)HUDType.Information,
        "UI.InteractionHUDSetting" => (int)HUDType.Interaction,
        "UI.CombatantHUDSetting" => (int)HUDType.Combatant,
        "UI.ControlHUDSetting" => (int)HUDType.Control,
        "UI.NavigationHUDSetting" => (int)HUDType.Navigation,
        "UI.TooltipHUDSetting" => (int)HUDType.Tooltip,
        "UI.ConsoleHUDSetting" => (int)HUDType.Console,
        "UI.TurnOrderHUDSetting" => (int)HUDType.TurnOrder,
        "UI.QuestHUDSetting" => (int)HUDType.Quest,
        "UI.LatestTurnHUDSetting" => (int)HUDType.LatestTurn,
        "UI.TimebarHUDSetting" => (int)HUDType.Timebar,
        _ => -1,
    };

    /// <summary>
    /// The settings a definition's "settings" sub-object names, read from it. A name of no HUD settings class is
    /// refused with a warning naming the HUD, and the definition's own type gets its default settings.
    /// </summary>
    public static BaseHUDSetting Read(DataObject data, HUDType type, string hudName)
    {
        string typeName = string.Empty;
        data.Get(DataSerializer.TYPE, ref typeName);
        int named = typeName.Length == 0 ? (int)type : TypeOf(typeName);
        if (named < 0)
        {
            Log.Warning($"HUD \"{hudName}\": \"settings\" names \"{typeName}\", which is no HUD settings class; the {type} type's default settings are used.");
            return Create(type) ?? new InformationHUDSetting();
        }
        BaseHUDSetting settings = Create((HUDType)named)!;
        settings.SetData(data);
        return settings;
    }
}
