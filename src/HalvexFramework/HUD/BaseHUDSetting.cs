using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.HUD;

/// <summary>
/// What one HUD type adds to a definition: its box content, its running instance, its title and when it shows.
/// Stored with "_type" "UI." and the class name, whatever namespace the class lives in.
/// </summary>
public abstract class BaseHUDSetting : BaseTypeData
{
    protected override string GetTypeNamespace() => "UI.";

    /// <summary>True exactly for the type the settings belong to.</summary>
    public abstract bool IsType(HUDType type);

    /// <summary>The box title for a content, or for none (the title a new box gets).</summary>
    public abstract string GetTitle(IContentSimple? content);

    /// <summary>The type's display condition.</summary>
    public abstract bool IsVisible(HUDInstance instance);

    /// <summary>A new box content for the definition.</summary>
    public abstract GUIBoxContent? CreateContent(HUDSetting hud);

    /// <summary>The running instance of the definition, which makes its box at once.</summary>
    public virtual HUDInstance? CreateInstance(HUDSetting hud) => new(hud);

    /// <summary>The box is hidden while it has nothing to show.</summary>
    public virtual bool HideEmptyHUD => false;

    /// <summary>Places the box of the index-th entry of a HUD with several boxes.</summary>
    public virtual void SetBoxOffset(int index, GUIBox box, GUIBox? previousBox)
    {
    }

    /// <summary>What is wrong with the settings as read, for the load's warning; none when nothing is.</summary>
    public virtual string? DataFault() => null;

    /// <summary>The title text of the current language, or empty without <paramref name="useTitle"/>.</summary>
    protected static string Title(bool useTitle, string[]? title) => useTitle ? LanguageTexts.Text(title) : string.Empty;

    /// <summary>The fault of a title switched on without its texts.</summary>
    protected static string? TitleFault(bool useTitle, string[]? title) =>
        useTitle && title == null ? "\"useTitle\" is on without a \"title\"; the title stays empty" : null;

    /// <summary>"%n", "%d" and "%i" of the content (empty without one) replaced in the current language's title.</summary>
    protected static string ContentTitle(bool useTitle, string[]? title, IContentSimple? content)
    {
        string text = Title(useTitle, title);
        if (text.Length == 0)
        {
            return text;
        }
        return text
            .Replace("%n", content?.GetName() ?? string.Empty, StringComparison.Ordinal)
            .Replace("%d", content?.GetDescription() ?? string.Empty, StringComparison.Ordinal)
            .Replace("%i", content?.GetIconTextCode() ?? string.Empty, StringComparison.Ordinal);
    }
}
