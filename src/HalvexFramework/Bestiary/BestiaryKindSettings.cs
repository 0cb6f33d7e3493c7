using HalvexFramework.Attributes;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Bestiary;

/// <summary>How the bestiary learns one kind of knowledge, and what shows in place of a value not known yet.</summary>
public abstract class BestiaryKindSettings : BaseData
{
    public BestiaryLearnType learnOn;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] unknownText = LanguageTexts.Of("???");

    protected BestiaryKindSettings(BestiaryLearnType learnOn)
    {
        this.learnOn = learnOn;
    }

    /// <summary>The current language's text for an unknown value; empty when the settings hold none.</summary>
    public string UnknownText => LanguageTexts.Current(unknownText) ?? string.Empty;
}
