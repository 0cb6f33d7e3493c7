using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Menu.Parts;

/// <summary>
/// Shows, in a box of its own, the description of what another part of the screen (or a dialog) has selected.
/// It never takes the focus. Without anything to show and not <see cref="always"/> it has no box, and counts as
/// opened so that it cannot hold its screen while the first entry has no description.
/// </summary>
[HalvexEditorHelp("Description", "Shows the description of what another part of the screen has selected, in a box of its own.", "It never takes the focus.")]
public class DescriptionMenuPart : BaseMenuPart, IChoice, IChoiceSimple
{
    // Longer codes first: each before the shorter one it begins with.
    private static readonly string[] ContentCodes = ["%ctn", "%ctd", "%cti", "%cn", "%cd", "%ci", "%n", "%d"];

    public int guiBoxID;
    public bool always;
    public bool contentFallback = true;
    public bool useTitle;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? title;

    public bool useCustomText;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? text;

    private GUIBox? box;

    public GUIBox? Box => box;

    public override void Show(MenuScreen s)
    {
        screen = s;
        Show(string.Empty, string.Empty, null);
    }

    /// <summary>Shows the description, opening the box when needed; an empty one closes it unless <see cref="always"/>.</summary>
    public void Show(string desc, string name, IContentSimple? content)
    {
        if (desc.Length == 0 && !always)
        {
            CloseActive(box, GUIBoxClosingBehaviour.Exit);
            return;
        }
        var values = new Codes(desc, name, content, contentFallback);
        string shown = useCustomText ? Fill(LanguageTexts.Text(text), values) : desc;
        string shownTitle = useTitle ? Fill(LanguageTexts.Text(title), values) : string.Empty;
        if (!GUIBox.IsActive(box))
        {
            box = Halvex.GUIBoxes?.Create(guiBoxID) ?? new GUIBox(new GUIBoxSetting());
            box.controlable = false;
            box.inPause = InPause;
            box.Content = new DialogueContent(shown, shownTitle, null, this);
            box.InitIn();
        }
        else if (box!.Content is DialogueContent dialogue)
        {
            dialogue.Update(shown, shownTitle, null, 0, null, true);
        }
    }

    /// <summary>The codes of a title or custom text filled in one pass, so what they put in is not read again.</summary>
    public static string Fill(string template, string desc, string name, IContentSimple? content, bool contentFallback) =>
        Fill(template, new Codes(desc, name, content, contentFallback));

    private static string Fill(string template, Codes values) => PlaceholderText.Fill(template, ContentCodes, Value, values);

    private static string Value(string code, Codes v)
    {
        IContentSimple? content = v.Content;
        IContentSimple? type = (content as IContent)?.GetTypeContent();
        return code switch
        {
            "%n" => v.Name,
            "%d" => v.Description,
            "%cn" => content?.GetName() ?? (v.Fallback ? v.Name : string.Empty),
            "%cd" => content?.GetDescription() ?? (v.Fallback ? v.Description : string.Empty),
            "%ci" => content?.GetIconTextCode() ?? string.Empty,
            "%ctn" => type?.GetName() ?? string.Empty,
            "%ctd" => type?.GetDescription() ?? string.Empty,
            "%cti" => type?.GetIconTextCode() ?? string.Empty,
            _ => string.Empty,
        };
    }

    public override void Refresh()
    {
    }

    public override void ChangeCombatant(Combatant? old) => Refresh();

    public override bool IsFocused() => box is { Focused: true };

    // With nothing to show there is no box, and nothing to wait for.
    public override bool IsOpened => box == null ? !always : box.IsOpened;

    public override bool IsClosed => box == null;

    public override void Close(bool closeImmediately)
    {
        CloseBox(ref box, closeImmediately);
    }

    public void Show()
    {
    }

    public void Closed(GUIBox origin)
    {
        if (origin == box)
        {
            box = null;
        }
    }

    public void ChoiceSelected(int index, GUIBox origin)
    {
    }

    public void Canceled(GUIBox origin)
    {
    }

    private readonly record struct Codes(string Description, string Name, IContentSimple? Content, bool Fallback);
}
