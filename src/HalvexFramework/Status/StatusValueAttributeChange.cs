using System.Globalization;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;

namespace HalvexFramework.Status;

/// <summary>Which attack attributes of the user, and which defence attributes of the target, scale a damage.</summary>
public class StatusValueAttributeChange : BaseData
{
    /// <summary>Where the user's status effects choose a sub-attribute of an attack attribute, that choice replaces the setter's.</summary>
    public bool useEffectAttributes;

    /// <summary>One setter per attack attribute, by attack attribute ID.</summary>
    [HalvexEditorArray(HalvexDataType.AttackAttributes)]
    public AttributeSetter[] attackAttribute = NewSetters(Halvex.AttackAttributes?.Count ?? 0);

    /// <summary>Per defence attribute: true leaves it out.</summary>
    [HalvexEditorArray(HalvexDataType.DefenceAttributes)]
    public bool[] ignoreDefenceAttribute = new bool[Halvex.DefenceAttributes?.Count ?? 0];

    private bool warned;

    /// <summary>
    /// Scales the change by each chosen attack attribute of the target (what it takes of that kind) and each
    /// defence attribute of the user against the target's current defence choice (what it deals against it). An
    /// attribute or sub-attribute that the project does not have counts as 100 percent, with one warning.
    /// </summary>
    public void GetChange(ref float change, Combatant user, Combatant target)
    {
        int[] effectChoice = user.Status.Effects.GetAttackAttributes();
        int attackCount = Halvex.AttackAttributes?.Count ?? 0;
        for (int i = 0; i < attackAttribute.Length; i++)
        {
            if (attackAttribute[i] is not { setAttribute: true } setter)
            {
                continue;
            }
            int sub = setter.attribute;
            if (useEffectAttributes && i < effectChoice.Length && effectChoice[i] != -1)
            {
                sub = effectChoice[i];
            }
            if (i >= attackCount)
            {
                IndexWarning.Outside(ref warned, "Value change attributes", "attackAttribute", i, "attackAttributes", attackCount, "100 %");
                continue;
            }
            if (user.IsPlayerControlled)
            {
                FrameworkRun.Current.BestiaryLearning.SetAttackAttribute(target, i, sub);
            }
            if (target.Status.GetAttackAttribute(i) is not { } attribute)
            {
                continue;
            }
            if (sub < 0 || sub >= attribute.Count)
            {
                IndexWarning.Outside(ref warned, "Value change attributes", "attribute", sub, "sub-attributes of attack attribute " + i.ToString(CultureInfo.InvariantCulture), attribute.Count, "100 %");
                continue;
            }
            float value = attribute.GetValue(sub);
            if (value == 0)
            {
                attribute.BaseAttribute.ShowImmunityFlyingText(target, sub);
            }
            change = value / 100 * change;
        }

        int defenceCount = Halvex.DefenceAttributes?.Count ?? 0;
        for (int i = 0; i < ignoreDefenceAttribute.Length; i++)
        {
            if (ignoreDefenceAttribute[i])
            {
                continue;
            }
            if (i >= defenceCount)
            {
                IndexWarning.Outside(ref warned, "Value change attributes", "ignoreDefenceAttribute", i, "defenceAttributes", defenceCount, "100 %");
                continue;
            }
            if (target.Status.GetDefenceAttributeID(i) is not { } choice || user.Status.GetDefenceAttribute(i) is not { } attribute)
            {
                continue;
            }
            int id = choice.GetID();
            if (target.IsPlayerControlled)
            {
                FrameworkRun.Current.BestiaryLearning.SetDefenceAttribute(user, i, id);
            }
            if (id < 0 || id >= attribute.Count)
            {
                IndexWarning.Outside(ref warned, "Value change attributes", "defence attribute " + i.ToString(CultureInfo.InvariantCulture) + " choice", id, "its sub-attributes", attribute.Count, "100 %");
                continue;
            }
            float value = attribute.GetValue(id);
            if (value == 0)
            {
                attribute.BaseAttribute.ShowImmunityFlyingText(target, id);
            }
            change = value / 100 * change;
        }
    }

    private static AttributeSetter[] NewSetters(int count)
    {
        var setters = new AttributeSetter[count];
        for (int i = 0; i < count; i++)
        {
            setters[i] = new AttributeSetter();
        }
        return setters;
    }
}
