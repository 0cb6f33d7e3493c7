using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Abilities;

/// <summary>The outcome of a research item that teaches an ability, to the combatant or its group.</summary>
public class AbilityResearchItem : BaseData, IContent
{
    public AbilitySelection ability = new();
    public bool isGroupAbility;
    public bool showNotification = true;
    public bool showConsole = true;

    // Shown in lists only, made on first need.
    private AbilityShortcut? dummyShortcut;

    /// <summary>Reads the fields, then the ability of older data kept on the record itself.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<int>("abilityID"))
        {
            ability.SetData(data);
        }
        dummyShortcut = null;
    }

    public AbilityShortcut Shortcut => dummyShortcut ??= ability.CreateShortcut(AbilityActionType.Ability);

    public int ID => ability.abilityID;

    public int TypeID => Halvex.Abilities?.Get(ability.abilityID)?.abilityType ?? 0;

    public IContentSimple? GetTypeContent() => Halvex.AbilityTypes?.Get(TypeID);

    public string GetInfo(Combatant? combatant) => string.Empty;

    public string GetName() => Shortcut.GetName();

    public string GetDescription() => Shortcut.GetDescription();

    public string GetIconTextCode() => Shortcut.GetIconTextCode();

    public Texture? GetIcon() => Shortcut.GetIcon();

    public GUIContent GetContent() => Shortcut.GetContent();

    public IPortrait? GetPortrait(int typeID) => ability.GetPortrait(typeID);

    public bool HasLearned(Combatant combatant) => ability.HasLearned(combatant, isGroupAbility);

    public void ResearchFinished(Combatant combatant) => ability.Learn(combatant, isGroupAbility, showNotification, showConsole);
}
