using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Menu.Parts;

/// <summary>Paged information about the member selected in the screen's group part, from the lists its scope follows.</summary>
public class GroupCombatantMenuPart : OneBoxMenuPart, IChoice, IChoiceSimple
{
    public bool showOkButton;
    public bool showCancelButton;

    /// <summary>The box is never focused and its page keys work unfocused.</summary>
    public bool unfocusedControl;

    [HalvexEditorInfo(HalvexDataType.GUIBox)]
    public int guiBoxID;

    public GroupMenuCombatantScope scope = GroupMenuCombatantScope.Both;
    public BaseCombatantInformationDisplay infoDisplay = new();

    private int current;
    private Combatant? combatant;
    private Action<int>? turn;

    public int Page => current;

    /// <summary>The member shown.</summary>
    public Combatant? Combatant => combatant;

    private int PageCount => infoDisplay.page.Length;

    public override void Show(MenuScreen s)
    {
        screen = s;
        current = 0;
        Show();
    }

    public void Show()
    {
        if (screen == null || PageCount == 0)
        {
            return;
        }
        current = Wrap(current, PageCount);
        bool opening = !GUIBox.IsActive(box);
        if (opening)
        {
            box = NewBox(guiBoxID, false);
            bool control = (showOkButton || showCancelButton || PageCount >= 2) && !unfocusedControl;
            box.controlable = control;
            box.focusable = control;
            box.disableChoice = true;
        }
        if (box!.Content is DialogueContent content)
        {
            infoDisplay.UpdatePage(content, combatant, current);
        }
        else
        {
            box.Content = infoDisplay.GetPage(this, combatant, current);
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

    public override bool FocusFirst() => box is { focusable: true } && base.FocusFirst();

    // The box's control interface.

    public bool Tick(GUIBox origin) => origin == box && PageKeys(origin);

    public bool UnfocusedTick(GUIBox origin) => unfocusedControl && origin == box && PageKeys(origin);

    public bool NotControlableTick(GUIBox origin) => unfocusedControl && origin == box && PageKeys(origin);

    private bool PageKeys(GUIBox origin)
    {
        if (PageCount < 2)
        {
            return false;
        }
        turn ??= Turn;
        return infoDisplay.pageKeys.AcceptNext(origin, PageCount, turn) || infoDisplay.pageKeys.UsePageKeys(origin, PageCount, turn);
    }

    private void Turn(int change)
    {
        current = Wrap(current + change, PageCount);
        Show();
    }

    public void ChoiceSelected(int index, GUIBox origin)
    {
        if (origin == box && infoDisplay.pageKeys.acceptNext && PageCount >= 2)
        {
            Turn(1);
        }
    }

    public void Canceled(GUIBox origin)
    {
        if (origin != box)
        {
            return;
        }
        origin.Audio.PlayCancel();
        screen?.Close();
    }

    public void Closed(GUIBox origin)
    {
        if (origin == box)
        {
            box = null;
        }
    }

    public bool ShowOKButton(GUIBox origin) => showOkButton;

    public bool ShowCancelButton(GUIBox origin) => showCancelButton;

    public bool IsOKButtonActive(GUIBox origin) => true;

    public bool IsCancelButtonActive(GUIBox origin) => true;

    public void FocusGained(GUIBox origin)
    {
    }

    public void FocusLost(GUIBox origin)
    {
    }

    public void OutOfBoxClick(GUIBox origin)
    {
    }

    public void SelectionChanged(int index, GUIBox origin)
    {
    }
}
