using System.Text;
using HalvexFramework.Attributes;
using HalvexFramework.Status;

namespace HalvexFramework.TextSystem;

/// <summary>Writes a list of status effects, one entry per effect.</summary>
public class StatusEffectChangeDisplay : BaseData
{
    private static readonly string[] Codes = ["n", "d", "i"];

    public bool showNoChange;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] infoText = LanguageTexts.Of(string.Empty);

    public bool lineSeparation = true;
    public string separation = " ";

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] effectText = LanguageTexts.Of("%n");

    /// <summary>The heading and one entry per effect index in list order; empty without a list, or for an empty one unless that is shown.</summary>
    public string GetValueText(IReadOnlyList<int>? effects)
    {
        if (effects == null || (effects.Count == 0 && !showNoChange))
        {
            return string.Empty;
        }
        var text = new StringBuilder(LanguageTexts.Text(infoText));
        string template = LanguageTexts.Text(effectText);
        StatusEffectsSettings? settings = Halvex.StatusEffects;
        for (int i = 0; i < effects.Count; i++)
        {
            DisplayText.Separate(text, lineSeparation, separation);
            StatusEffectSetting? effect = settings?.Get(effects[i]);
            text.Append(DisplayText.Fill(template, Codes,
                [effect?.GetName() ?? string.Empty, effect?.GetDescription() ?? string.Empty, effect?.GetIconTextCode() ?? string.Empty]));
        }
        return text.ToString();
    }
}
