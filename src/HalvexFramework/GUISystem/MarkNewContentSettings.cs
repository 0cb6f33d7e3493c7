namespace HalvexFramework.GUISystem;

/// <summary>The general new-content rule and an optional own rule per kind of content.</summary>
public class MarkNewContentSettings : BaseData
{
    public MarkNewContent markNewContent = new();

    public bool ownAbility;
    public MarkNewContent? ability;

    public bool ownAbilityTree;
    public MarkNewContent? abilityTree;

    public bool ownAIBehaviour;
    public MarkNewContent? aiBehaviour;

    public bool ownAIRuleset;
    public MarkNewContent? aiRuleset;

    public bool ownArmor;
    public MarkNewContent? armor;

    public bool ownBestiary;
    public MarkNewContent? bestiary;

    public bool ownCraftingRecipe;
    public MarkNewContent? craftingRecipe;

    public bool ownItem;
    public MarkNewContent? item;

    public bool ownLog;
    public MarkNewContent? log;

    public bool ownQuest;
    public MarkNewContent? quest;

    public bool ownResearchTree;
    public MarkNewContent? researchTree;

    public bool ownShop;
    public MarkNewContent? shop;

    public bool ownWeapon;
    public MarkNewContent? weapon;

    /// <summary>The kind's own rule when its flag is on and the data gave one, else the general rule.</summary>
    public MarkNewContent Get(bool own, MarkNewContent? rule) => own && rule != null ? rule : markNewContent;
}
