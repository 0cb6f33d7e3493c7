using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.Combatants;

namespace HalvexFramework.Quests;

/// <summary>A quest or task in play shown as content: its definition's texts with the icon of its status.</summary>
public abstract class QuestPlayContent : IContent
{
    /// <summary>The definition the texts come from.</summary>
    protected abstract IContent Definition { get; }

    public int ID => Definition.ID;

    public int TypeID => Definition.TypeID;

    public IContentSimple? GetTypeContent() => Definition.GetTypeContent();

    public string GetInfo(Combatant? combatant) => string.Empty;

    public string GetName() => Definition.GetName();

    public string GetDescription() => Definition.GetDescription();

    public string GetIconTextCode() => Definition.GetIconTextCode();

    public abstract Texture? GetIcon();

    public GUIContent GetContent() => new(GetName(), GetIcon());
}
