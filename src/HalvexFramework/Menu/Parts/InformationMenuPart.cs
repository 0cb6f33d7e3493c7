using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Menu.Parts;

/// <summary>
/// Pages of general information (play time, money, the area) as text elements in one box, turned by page keys and
/// renewed at their interval while shown.
/// </summary>
[HalvexEditorHelp("Information", "Pages of general information, such as the play time, the money or the area, in one box.", "")]
public class InformationMenuPart : PagedMenuPart
{
    public InformationDisplay infoDisplay = new();

    protected override int PageCount => infoDisplay.page.Length;

    protected override PageKeys Keys => infoDisplay.pageKeys;

    // The accept key chooses in the box, which turns the page when set to.
    protected override bool AcceptTurns => false;

    public override void Show()
    {
        if (screen == null || PageCount == 0)
        {
            return;
        }
        bool opening = !GUIBox.IsActive(box);
        if (opening)
        {
            box = NewBox(infoDisplay.guiBoxID, false);
            SetUp(box, PageCount >= 2);
        }
        page = Wrap(page, PageCount);
        box!.Content = infoDisplay.page[page].GetContent(this);
        if (opening)
        {
            box.InitIn();
        }
    }

    public override void Refresh() => Show();

    public override void ChangeCombatant(Combatant? old) => Show();

    public override void Close(bool closeImmediately) => CloseBox(ref box, closeImmediately);

    /// <summary>The page keys first; otherwise the box's cancel key cancels.</summary>
    public override bool Tick(GUIBox origin)
    {
        if (origin != box)
        {
            return false;
        }
        if (TurnPages(origin))
        {
            return true;
        }
        if (origin.Controls.CancelKey.GetButton())
        {
            Canceled(origin);
            return true;
        }
        return false;
    }
}
