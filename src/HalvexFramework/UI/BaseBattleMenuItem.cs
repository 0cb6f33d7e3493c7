using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.UI;

/// <summary>The settings of one kind of battle menu command; it adds the kind's entries to a menu's base list.</summary>
public abstract class BaseBattleMenuItem : BaseTypeData
{
    public CustomChoiceSkin customSkin = new();

    protected override string GetTypeNamespace() => "UI.";

    /// <summary>True exactly for the kind's own command type.</summary>
    public abstract bool IsType(BMItemType type);

    /// <summary>Adds the kind's entries (none, one or several) for the owner to the list.</summary>
    public abstract void AddToMenu(ref List<BMItem> list, Combatant owner, BattleMenu menu, BattleMenuItem parent);

    /// <summary>The menu's content for the texts, with the kind's skin over it.</summary>
    protected ChoiceContent Content(BattleMenu menu, TextSystem.LanguageInfo[]? texts)
    {
        ChoiceContent content = menu.contentLayout.GetChoiceContent(texts ?? []) ?? new ChoiceContent();
        customSkin.SetSkin(content);
        return content;
    }

    /// <summary>The menu's content for the shortcut and its user, with the kind's skin over it.</summary>
    protected ChoiceContent Content(BattleMenu menu, IShortcut shortcut, Combatant owner)
    {
        ChoiceContent content = menu.contentLayout.GetChoiceContent(shortcut, owner) ?? new ChoiceContent();
        customSkin.SetSkin(content);
        return content;
    }

    /// <summary>The menu's content for a type, with the kind's skin over it.</summary>
    protected ChoiceContent Content(BattleMenu menu, IContentSimple type)
    {
        ChoiceContent content = menu.contentLayout.GetChoiceContent(type) ?? new ChoiceContent();
        customSkin.SetSkin(content);
        return content;
    }
}
