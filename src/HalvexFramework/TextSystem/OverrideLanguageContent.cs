using System.Globalization;
using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.Attributes;

namespace HalvexFramework.TextSystem;

/// <summary>
/// An optional per-language replacement of what a content shows: each flag that is set replaces the content's
/// name, description or icon with the current language's entry. A flag set without its array shows the
/// content's own text or icon.
/// </summary>
public class OverrideLanguageContent : BaseData
{
    private const string IconKey = "icon";

    public bool ownName;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? name;

    public bool ownDescription;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? description;

    public bool ownIcon;

    // Stored by hand: one texture per language in a sub-object keyed by the language index.
    private Texture?[]? icon;

    public Texture?[]? Icon
    {
        get => icon;
        set => icon = value;
    }

    public string GetName(string replaced) => ownName && name is { Length: > 0 } ? LanguageTexts.Text(name) : replaced;

    public string GetDescription(string replaced) => ownDescription && description is { Length: > 0 } ? LanguageTexts.Text(description) : replaced;

    public Texture? GetIcon(Texture? replaced) => ownIcon && icon is { Length: > 0 } ? LanguageTexts.Current(icon) : replaced;

    /// <summary>The content's text and image replaced as the flags say.</summary>
    public GUIContent GetContent(GUIContent replaced)
    {
        replaced.text = GetName(replaced.text);
        replaced.image = GetIcon(replaced.image);
        return replaced;
    }

    public override DataObject GetData()
    {
        DataObject data = base.GetData();
        if (icon != null)
        {
            var icons = new DataObject();
            for (int i = 0; i < icon.Length; i++)
            {
                icons.Set(i.ToString(CultureInfo.InvariantCulture), icon[i]);
            }
            data.Set(IconKey, icons);
        }
        return data;
    }

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.GetFile(IconKey) is not { } icons)
        {
            return;
        }
        int count = icons.GetData<Texture?>()?.Count ?? 0;
        icon = new Texture?[count];
        for (int i = 0; i < count; i++)
        {
            icons.Get(i.ToString(CultureInfo.InvariantCulture), ref icon[i]);
        }
    }
}
