using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>The value checks' rule: an empty list fails; One holds at the first pass, All fails at the first failure.</summary>
public static class CombatantChecks
{
    /// <summary>The combatants on the objects: their combatant components, or the occupants of battle-grid cells, in the objects' order.</summary>
    public static void OnObjects(List<GameObject> objects, List<Combatant> list)
    {
        foreach (GameObject obj in objects)
        {
            Combatant? combatant = ComponentHelper.GetCombatant(obj) ?? (EngineObject.IsMissing(obj) ? null : obj.GetComponent<BattleGridCellComponent>()?.Combatant);
            if (combatant != null)
            {
                list.Add(combatant);
            }
        }
    }

    /// <summary>Whether the value, or its group's average, compares with the bounds as <paramref name="check"/> says for the combatants.</summary>
    public static bool Value(BaseEvent baseEvent, EventObjectSetting checkObject, List<Combatant> list, Needed needed, CombatantCheckValue kind,
        VariableValueCheck check, EventFloat first, EventFloat? second, bool useAverage, bool onlyBattle)
    {
        list.Clear();
        OnObjects(checkObject.GetObject(baseEvent), list);
        float bound = first.GetValue(baseEvent);
        float bound2 = second?.GetValue(baseEvent) ?? 0;
        bool holds = false;
        if (list.Count > 0)
        {
            holds = needed == Needed.All;
            foreach (Combatant combatant in list)
            {
                float value = useAverage ? Average(combatant, kind, onlyBattle) : Of(combatant, kind);
                bool passed = ValueHelper.CheckVariableValue(value, bound, bound2, check);
                if (needed == Needed.One && passed)
                {
                    holds = true;
                    break;
                }
                if (needed == Needed.All && !passed)
                {
                    holds = false;
                    break;
                }
            }
        }
        list.Clear();
        return holds;
    }

    public static float Of(Combatant combatant, CombatantCheckValue kind) => kind switch
    {
        CombatantCheckValue.Turn => combatant.Battle.Turn,
        CombatantCheckValue.TurnValue => combatant.Battle.TurnValue,
        CombatantCheckValue.ActionBar => combatant.Battle.ActionBar,
        CombatantCheckValue.UsedActionBar => combatant.Battle.UsedActionBar,
        _ => combatant.Battle.ActionTime,
    };

    /// <summary>The average over the combatant's group, its battle members or all members; turn numbers as an integer average; 0 for none.</summary>
    public static float Average(Combatant combatant, CombatantCheckValue kind, bool onlyBattle)
    {
        if (!combatant.HasGroup)
        {
            return Of(combatant, kind);
        }
        List<Combatant> members = onlyBattle ? combatant.Group.GetBattle() : combatant.Group.GetGroup();
        if (members.Count == 0)
        {
            return 0;
        }
        if (kind == CombatantCheckValue.Turn)
        {
            int sum = 0;
            foreach (Combatant member in members)
            {
                sum += member.Battle.Turn;
            }
            return sum / members.Count;
        }
        float total = 0;
        foreach (Combatant member in members)
        {
            total += Of(member, kind);
        }
        return total / members.Count;
    }
}
