using System.Globalization;
using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Abilities;

/// <summary>
/// One item of a research tree: what finishing its research yields, how often and how long it is researched, what
/// a cancel gives back, its costs and requirements, and the variables set on each finish.
/// </summary>
public class ResearchItemSetting : BaseData
{
    public ResearchItemType type = ResearchItemType.None;
    public bool limitResearchTimes = true;
    public int researchTimes = 1;
    public ResearchItemDuration duration = ResearchItemDuration.None;
    public FloatValue durationValue = new();
    public bool cancelable;
    public bool cancelRefundCosts;
    public bool cancelKeepProgress;
    public AbilityResearchItem ability = new();
    public StatusValueResearchItem statusValue = new();
    public ItemResearchItem item = new();
    public NoneResearchItem none = new();
    public OverrideLanguageContent overrideContent = new();
    public TypeImagePortrait[] portrait = [];
    public UserVariableOrigin finishVariableOrigin = UserVariableOrigin.Global;
    public VariableSetter finishVariables = new();
    public LearnCost[] learnCost = [];
    public SimpleCombatantRequirement learnRequirements = new();

    /// <summary>Reads the fields, then the requirements, variable origin and portrait of older data.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        DevelopmentLeaf.UpgradeData(data, ref learnRequirements, ref finishVariableOrigin);
        if (data.Contains<bool>("usePortrait"))
        {
            portrait = TypeImagePortrait.UpgradeData(data, "usePortrait", "portrait");
        }
    }

    /// <summary>The outcome's id: the ability, status value or content; -1 for none.</summary>
    public int ID => type switch
    {
        ResearchItemType.Ability => ability.ID,
        ResearchItemType.StatusValue => statusValue.ID,
        ResearchItemType.Item => item.ID,
        _ => -1,
    };

    public int TypeID => Outcome?.TypeID ?? -1;

    public IContentSimple? GetTypeContent() => Outcome?.GetTypeContent();

    public string GetName() => type switch
    {
        ResearchItemType.None => none.GetName(),
        _ => Outcome is { } outcome ? overrideContent.GetName(outcome.GetName()) : string.Empty,
    };

    public string GetDescription() => type switch
    {
        ResearchItemType.None => none.GetDescription(),
        _ => Outcome is { } outcome ? overrideContent.GetDescription(outcome.GetDescription()) : string.Empty,
    };

    public Texture? GetIcon() => type switch
    {
        ResearchItemType.None => none.GetIcon(),
        _ => Outcome is { } outcome ? overrideContent.GetIcon(outcome.GetIcon()) : null,
    };

    public GUIContent GetContent() => type switch
    {
        ResearchItemType.None => none.GetContent(),
        _ => Outcome is { } outcome ? overrideContent.GetContent(outcome.GetContent()) : new GUIContent(string.Empty),
    };

    /// <summary>The research item's own icon code when it has no outcome icon or an own one; else the outcome's.</summary>
    public string GetIconTextCode(int treeID, int itemID)
    {
        if (type == ResearchItemType.None || overrideContent.ownIcon)
        {
            return "#researchitem.icon" + treeID.ToString(CultureInfo.InvariantCulture) + "#"
                + itemID.ToString(CultureInfo.InvariantCulture) + "#";
        }
        return Outcome?.GetIconTextCode() ?? string.Empty;
    }

    /// <summary>The own portrait of the type, else the content's or the ability's.</summary>
    public IPortrait? GetPortrait(int typeID)
    {
        if (TypeImagePortrait.GetPortrait(typeID, portrait) is { } own)
        {
            return own;
        }
        return type switch
        {
            ResearchItemType.Item => item.GetPortrait(typeID),
            ResearchItemType.Ability => ability.GetPortrait(typeID),
            _ => null,
        };
    }

    public bool CheckCosts(Combatant? combatant) => DevelopmentLeaf.CheckCosts(learnCost, combatant);

    public bool CheckRequirements(Combatant? combatant) => combatant != null && learnRequirements.Check(combatant);

    public bool CanResearch(Combatant? combatant) => CheckCosts(combatant) && CheckRequirements(combatant);

    /// <summary>Takes every cost in order; one flag per cost says whether it was taken.</summary>
    public void ConsumeCosts(Combatant combatant, out bool[] consumed)
    {
        consumed = new bool[learnCost.Length];
        for (int i = 0; i < learnCost.Length; i++)
        {
            consumed[i] = learnCost[i]?.Consume(combatant) ?? false;
        }
    }

    /// <summary>Gives back exactly the costs whose flags say they were taken; a short array covers only its costs.</summary>
    public void RefundCosts(Combatant combatant, bool[]? consumed)
    {
        if (consumed == null)
        {
            return;
        }
        for (int i = 0; i < learnCost.Length && i < consumed.Length; i++)
        {
            if (consumed[i])
            {
                learnCost[i]?.Refund(combatant);
            }
        }
    }

    /// <summary>Takes the costs when research can start; else nothing is taken and the flags are empty.</summary>
    public bool StartResearch(Combatant combatant, ref bool[]? consumed)
    {
        if (CanResearch(combatant))
        {
            ConsumeCosts(combatant, out bool[] taken);
            consumed = taken;
            return true;
        }
        consumed = [];
        return false;
    }

    /// <summary>Sets the finish variables, gives the outcome and marks the status for a reset.</summary>
    public void ResearchFinished(Combatant combatant)
    {
        DevelopmentLeaf.SetVariables(finishVariables, finishVariableOrigin, combatant);
        switch (type)
        {
            case ResearchItemType.Item:
                item.ResearchFinished(combatant);
                break;
            case ResearchItemType.StatusValue:
                statusValue.ResearchFinished(combatant);
                break;
            case ResearchItemType.Ability:
                ability.ResearchFinished(combatant);
                break;
        }
        combatant.Status.MarkResetStatus();
    }

    public string GetCostString(Combatant? combatant) =>
        combatant == null ? string.Empty : DevelopmentLeaf.GetCostString(learnCost, combatant);

    public void GetCostPreview(Combatant combatant, StatusPreview preview) => DevelopmentLeaf.GetCostPreview(learnCost, combatant, preview);

    /// <summary>Whether a cost takes from a status value, so a preview shows it.</summary>
    public bool HasPreviewableCosts()
    {
        foreach (LearnCost cost in learnCost)
        {
            if (cost != null && cost.type == LearnCostType.Experience)
            {
                return true;
            }
        }
        return false;
    }

    private IContent? Outcome => type switch
    {
        ResearchItemType.Ability => ability,
        ResearchItemType.StatusValue => statusValue,
        ResearchItemType.Item => item,
        _ => null,
    };
}
