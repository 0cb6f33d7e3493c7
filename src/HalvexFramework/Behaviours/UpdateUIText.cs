using Engine.Objects;
using Engine.UI;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;
using HalvexFramework.Utilities;

namespace HalvexFramework.Behaviours;

/// <summary>
/// Keeps a UI text showing a template filled with a content's name, description and type and, for a combatant, its
/// status values and attributes; text codes read the chosen game variables.
/// </summary>
public class UpdateUIText : BaseUIUpdater
{
    public Text? textComponent;
    public string text = string.Empty;
    public UIVariableOrigin variableOrigin = UIVariableOrigin.Global;
    public ObjectVariablesComponent? objectVariablesComponent;

    private IContent? content;
    private IContentSimple? typeContent;
    private VariableHandler? handler;
    private List<GameObject> found = [];

    // Read once per template; builds a text only when a value it shows changed.
    private readonly UITextTemplate template = new();

    // The text last filled in, before its text codes were replaced.
    private string lastFilled = string.Empty;

    // The variables of a content object without variables: codes read an empty set, never the global one.
    private VariableHandler? noVariables;

    public IContent? Content => content;

    public VariableHandler? Handler => handler;

    /// <summary>Looks the content up at once, with its type.</summary>
    public override void UpdateObject()
    {
        content = GetContent();
        typeContent = content?.GetTypeContent();
    }

    protected override void Refresh() => UpdateText();

    /// <summary>Refreshes the text; without content the content is looked up first.</summary>
    public void UpdateText()
    {
        if (textComponent == null)
        {
            return;
        }
        if (content == null)
        {
            UpdateObject();
        }
        template.SetTemplate(text);
        string? filled = template.Fill(content, typeContent);
        if (filled == null && template.Source.IndexOf('#') < 0)
        {
            return;
        }
        // Text codes may read variables that changed while the values did not, so a text with codes is replaced again.
        string shown = TextHelper.ReplaceSpecials(filled ?? lastFilled, handler ?? (variableOrigin == UIVariableOrigin.Global ? null : NoVariables));
        lastFilled = filled ?? lastFilled;
        if (!string.Equals(textComponent.text, shown, StringComparison.Ordinal))
        {
            textComponent.text = shown;
        }
    }

    /// <summary>The template with its placeholders filled in for the current content.</summary>
    public string GetTextUpdate()
    {
        var once = new UITextTemplate();
        once.SetTemplate(text);
        return once.Fill(content, typeContent) ?? string.Empty;
    }

    /// <summary>Finds the content by the origin and picks the variables with the object that gave it.</summary>
    public IContent? GetContent()
    {
        switch (contentOrigin)
        {
            case UIContentOrigin.Player:
                return FromCombatant(Halvex.Game.ActiveGroup.Leader);
            case UIContentOrigin.Member:
                return FromCombatant(Halvex.Game.ActiveGroup.MemberAt(memberIndex));
            case UIContentOrigin.FindObject:
                findObject.Find(gameObject, ref found);
                for (int i = 0; i < found.Count; i++)
                {
                    GameObject candidate = found[i];
                    if (EngineObject.IsMissing(candidate))
                    {
                        continue;
                    }
                    if (ComponentHelper.GetContent(candidate, true) is { } foundContent)
                    {
                        UpdateVariableHandler(candidate);
                        return foundContent;
                    }
                }
                break;
            case UIContentOrigin.GameObject:
                if (contentObject != null)
                {
                    UpdateVariableHandler(contentObject);
                    return ComponentHelper.GetContent(contentObject);
                }
                break;
        }
        UpdateVariableHandler(null);
        return null;
    }

    /// <summary>Picks the variables the text codes read, for the given object.</summary>
    public void UpdateVariableHandler(GameObject? from)
    {
        handler = variableOrigin switch
        {
            UIVariableOrigin.Global => Halvex.Game.Variables,
            UIVariableOrigin.ContentObject => from != null && from.GetComponent<ObjectVariablesComponent>() is { } variables ? variables.GetHandler() : null,
            _ => objectVariablesComponent != null ? objectVariablesComponent.GetHandler() : null,
        };
    }

    private VariableHandler NoVariables => noVariables ??= new VariableHandler(false);

    private Combatant? FromCombatant(Combatant? combatant)
    {
        UpdateVariableHandler(combatant?.GameObject);
        return combatant;
    }
}
