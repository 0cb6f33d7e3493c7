using HalvexFramework.Abilities;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>What the ability steps share: the abilities found under a key, their older keys and their summaries.</summary>
internal static class AbilityStepData
{
    /// <summary>The ability shortcuts the event holds under the key, in order.</summary>
    public static List<AbilityShortcut> Selected(BaseEvent baseEvent, StringValue selectedKey) =>
        SelectedDataHelper.GetAbilities(baseEvent.SelectedData.Get(selectedKey.GetValue()));

    /// <summary>An older "id" names the event actor, an older "id2" the content.</summary>
    public static void Older(DataObject data, ref EventObjectSetting usedObject, ref int id)
    {
        BattleParticipants.OldActor(data, ref usedObject);
        OlderStepData.Int(data, "id2", ref id);
    }

    public static string Name(int abilityID) => Halvex.Abilities?.GetName(abilityID) ?? string.Empty;

    public static string TreeName(int abilityTreeID) => Halvex.AbilityTrees?.GetName(abilityTreeID) ?? string.Empty;

    public static string Details(EventObjectSetting chosen, bool useSelectedData, StringValue selectedKey, string ability) =>
        chosen.GetInfoText() + ": " + (useSelectedData ? selectedKey.GetInfoText() : ability);
}
