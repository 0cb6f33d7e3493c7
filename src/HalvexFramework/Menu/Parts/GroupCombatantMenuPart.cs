using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Menu.Parts;

/// <summary>Paged information about the member selected in the screen's group part, from the lists its scope follows.</summary>
[HalvexEditorHelp("Group Combatant", "Pages of information about the member selected in the screen's group part.", "")]
public class GroupCombatantMenuPart : PagedMenuPart
{
    public bool showOkButton;
    public bool showCancelButton;

    [HalvexEditorInfo(HalvexDataType.GUIBox)]
    public int guiBoxID;

    public GroupMenuCombatantScope scope = GroupMenuCombatantScope.Both;
    public BaseCombatantInformationDisplay infoDisplay = new();

    private Combatant? combatant;

    /// <summary>The member shown.</summary>
    public Combatant? Combatant => combatant;

    protected override int PageCount => infoDisplay.page.Length;

    protected override PageKeys Keys => infoDisplay.pageKeys;

    public override void Show()
    {
        if (screen == null || PageCount == 0)
        {
            return;
        }
        page = Wrap(page, PageCount);
        bool opening = !GUIBox.IsActive(box);
        if (opening)
        {
            box = NewBox(guiBoxID, false);
            SetUp(box, showOkButton || showCancelButton || PageCount >= 2);
        }
        if (box!.Content is DialogueContent content)
        {
            infoDisplay.UpdatePage(content, combatant, page);
        }
        else
        {
            box.Content = infoDisplay.GetPage(this, combatant, page);
        }
        if (opening)
        {
            box.InitIn();
        }
    }

    /// <summary>Shows the member reported from a list the scope follows; a member already shown changes nothing.</summary>
    public void SetCombatant(Combatant? member, GroupMenuCombatantScope origin)
    {
        if (member == combatant || (scope != GroupMenuCombatantScope.Both && scope != origin))
        {
            return;
        }
        combatant = member;
        Show();
    }

    public override void Refresh() => Show();

    public override void ChangeCombatant(Combatant? old)
    {
    }

    public override void Close(bool closeImmediately) => CloseBox(ref box, closeImmediately);

    public override bool ShowOKButton(GUIBox origin) => showOkButton;

    public override bool ShowCancelButton(GUIBox origin) => showCancelButton;
}
