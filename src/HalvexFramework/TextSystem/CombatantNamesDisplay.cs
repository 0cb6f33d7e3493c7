using System.Globalization;
using System.Text;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;

namespace HalvexFramework.TextSystem;

/// <summary>Writes one combatant's name, or the names of a list of combatants, from templates.</summary>
public class CombatantNamesDisplay : BaseData
{
    private static readonly string[] Codes = ["cn", "cd", "ci", "tn", "td", "ti", "n", "d", "i"];

    public bool onlyFirst;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] firstTargetText = LanguageTexts.Of("%n");

    public bool lineSeparation;
    public string separation = ", ";

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] combatantText = LanguageTexts.Of("%n");

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] noCombatantsText = LanguageTexts.Of(string.Empty);

    /// <summary>The template with the class's, the type's and the combatant's own name, description and icon code, each asked for where its code stands.</summary>
    public string GetText(string template, Combatant combatant)
    {
        IContentSimple? classContent = combatant.Class.Current;
        IContentSimple? type = combatant.GetTypeContent();
        return DisplayText.Fill(template, Codes, new PartFillValues(
            [
                FillPart.Name(classContent), FillPart.Description(classContent), FillPart.Icon(classContent),
                FillPart.Name(type), FillPart.Description(type), FillPart.Icon(type),
                FillPart.Name(combatant), FillPart.Description(combatant), FillPart.Icon(combatant),
            ], null), CultureInfo.InvariantCulture);
    }

    public string GetName(Combatant? combatant) => combatant == null
        ? LanguageTexts.Text(noCombatantsText)
        : GetText(LanguageTexts.Text(onlyFirst ? firstTargetText : combatantText), combatant);

    /// <summary>
    /// The names of the list, joined by the separator and skipping empty entries; only the first one that is there
    /// with <see cref="onlyFirst"/>. An empty list, one empty entry, or only empty entries with <see cref="onlyFirst"/>
    /// give the no-combatants text; several empty entries give an empty text.
    /// </summary>
    public string GetNames(IReadOnlyList<Combatant?>? combatants)
    {
        if (combatants == null || combatants.Count == 0)
        {
            return LanguageTexts.Text(noCombatantsText);
        }
        if (onlyFirst)
        {
            for (int i = 0; i < combatants.Count; i++)
            {
                if (combatants[i] is { } first)
                {
                    return GetText(LanguageTexts.Text(firstTargetText), first);
                }
            }
            return LanguageTexts.Text(noCombatantsText);
        }
        if (combatants.Count == 1)
        {
            return combatants[0] is { } only ? GetText(LanguageTexts.Text(combatantText), only) : LanguageTexts.Text(noCombatantsText);
        }
        var text = new StringBuilder();
        string template = LanguageTexts.Text(combatantText);
        for (int i = 0; i < combatants.Count; i++)
        {
            if (combatants[i] is { } combatant)
            {
                DisplayText.Separate(text, lineSeparation, separation);
                text.Append(GetText(template, combatant));
            }
        }
        return text.ToString();
    }
}
