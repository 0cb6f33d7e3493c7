/*
 * Turns pointer input on the box's choices and tabs into selection changes, accepts and tab
 * scrolling. Hover and content clicks convert the position into box coordinates and test it
 * against the choices' bounds, while the button callbacks already arrive with an index. Choice
 * changes go through Selection, which also informs the owner, whereas tab changes write
 * tabsSelection and call TabChanged directly. The legacy and retained paths differ in when they
 * accept: the legacy one raises clickAccept for ShowWindow to act on, the retained one calls
 * OkPressed at once.
 */
using Engine.Mathematics;
using Engine.Objects;

namespace HalvexFramework.GUISystem;

public partial class DialogueContent
{
    /// <summary>The pointer over another choice selects it.</summary>
    public override bool MouseOverSelection(Vector2 position)
    {
        // A combatant part's list keeps its selection under the pointer.
        if (box == null || box.settings.choiceBlockMouseOver || choice == null || choice.Length == 0 || controlInterface is null or Menu.Parts.CombatantMenuPart
            || box.IsClosing || !InContentBounds(position))
        {
            return false;
        }
        // The content bounds test above takes the unconverted position and the button bounds take
        // the converted one, so the conversion has to stay between them.
        GetInBoxPosition(ref position);
        for (int i = 0; i < choice.Length; i++)
        {
            // The loop runs on after a match, so where bounds overlap the last matching choice
            // ends up selected.
            if (i != selection && choice[i].buttonBounds.Contains(position))
            {
                box.Audio.PlayCursorMove();
                Selection = i;
            }
        }
        // True even when no choice lies under the pointer; being inside the content is enough.
        return true;
    }

    /// <summary>A click inside the content: the HUD data first, then the choices' data; on the retained path an inactive choice is selected.</summary>
    public override ClickOutcome CheckClick(Vector2 position, float releasedAfter)
    {
        if (box == null || controlInterface == null || box.IsClosing)
        {
            return ClickOutcome.None;
        }
        GetInBoxPosition(ref position);
        ClickOutcome outcome = data?.CheckClick(position, releasedAfter) ?? ClickOutcome.None;
        // Once the HUD data takes the click, no choice sees it. Without choices the click still
        // counts as taken.
        if ((outcome & ClickOutcome.Taken) != 0 || choice == null || choice.Length == 0)
        {
            return outcome | ClickOutcome.Taken;
        }
        bool newUI = Halvex.GUI.IsNewUI;
        for (int i = 0; i < choice.Length; i++)
        {
            ChoiceContent entry = choice[i];
            if (!entry.buttonBounds.Contains(position))
            {
                continue;
            }
            if (newUI && !entry.Active)
            {
                // Only the sound depends on this test; the inactive choice is selected either way.
                if (box.settings.selectFirst && i != selection)
                {
                    box.Audio.PlayCursorMove();
                }
                else
                {
                    box.Audio.PlayFail();
                }
                Selection = i;
            }
            ClickOutcome taken = entry.CheckClick(position, releasedAfter);
            outcome |= taken;
            // An entry that does not take the click leaves it to later entries whose bounds also
            // contain the position.
            if ((taken & ClickOutcome.Taken) != 0)
            {
                break;
            }
        }
        return outcome | ClickOutcome.Taken;
    }

    // A legacy button click: a choice that counts clicks, or another choice under select-first, is only selected.
    private void LegacyChoiceClick(GUIBox box, int index, int startSelection)
    {
        ChoiceContent entry = choice![index];
        // Compares with the selection from before the drawing pass. Under selectFirst with choice
        // 0 selected, a click on 2 only selects it; in a later pass that starts at 2, the same
        // click accepts.
        if (entry.clickCount > 0 || (box.settings.selectFirst && index != startSelection))
        {
            if (index != selection)
            {
                box.Audio.PlayCursorMove();
            }
            Selection = index;
        }
        else
        {
            Selection = index;
            clickAccept = true;
        }
    }

    /// <summary>The retained choice button's callback.</summary>
    public void ChoiceClicked(int index)
    {
        if (box == null || choice == null || index < 0 || index >= choice.Length || box.disableChoice)
        {
            return;
        }
        GUIBoxSetting s = box.settings;
        if (!s.choiceNoClickAccept && choice[index].clickCount < 1 && (!s.selectFirst || index == selection))
        {
            // Selection must come first, because OkPressed checks and reports the selected choice.
            Selection = index;
            OkPressed(false);
        }
        else if (index != selection)
        {
            box.Audio.PlayCursorMove();
            Selection = index;
        }
    }

    // A legacy tab or arrow click, with the arrows as -1 (left) and -2 (right).
    private void LegacyTabClick(GUIBox box, int index)
    {
        if (index >= 0)
        {
            ChoiceContent tab = tabs![index];
            if (tab.Active)
            {
                box.Audio.PlayAccept();
                tabsSelection = index;
                (controlInterface as ITabChoice)?.TabChanged(index, box);
            }
            else
            {
                box.Audio.PlayFail();
            }
            return;
        }
        ScrollTabs(box, index);
    }

    /// <summary>The retained tab button's callback; -1 and -2 are the left and right arrows.</summary>
    public void TabClicked(int index)
    {
        if (box == null || tabs == null || tabs.Length == 0 || box.disableChoice)
        {
            return;
        }
        if (index >= 0 && index < tabs.Length)
        {
            if (!tabs[index].Active)
            {
                box.Audio.PlayFail();
                return;
            }
            box.Audio.PlayAccept();
            // Clicking the tab already shown plays the accept sound but sends the owner no
            // TabChanged.
            if (index != tabsSelection)
            {
                tabsSelection = index;
                (controlInterface as ITabChoice)?.TabChanged(index, box);
            }
        }
        else if (index is -1 or -2 && tabsScrollButtons)
        {
            ScrollTabs(box, index);
        }
    }

    // The strip moves by the width of the tab that leaves or comes back at the left; the arrows go inactive at the ends.
    private void ScrollTabs(GUIBox box, int arrow)
    {
        ChoiceContent[] strip = tabs!;
        if (arrow == -2)
        {
            // The last tab stays in the strip: with four tabs the offset stops at 3.
            if (tabsScrollOffset >= strip.Length - 1)
            {
                return;
            }
            box.Audio.PlayCursorMove();
            MoveStrip(-strip[tabsScrollOffset].buttonBounds.width);
            tabsScrollOffset++;
        }
        else
        {
            if (tabsScrollOffset <= 0)
            {
                return;
            }
            box.Audio.PlayCursorMove();
            // The offset drops before the width is read, mirroring the other branch. With a first
            // tab 80 wide, going right moves the strip by -80 and sets offset 1; going left
            // returns to 0 and adds the same 80.
            tabsScrollOffset--;
            MoveStrip(strip[tabsScrollOffset].buttonBounds.width);
        }
        if (tabsLeftArrow != null)
        {
            tabsLeftArrow.Active = tabsScrollOffset > 0;
        }
        if (tabsRightArrow != null)
        {
            tabsRightArrow.Active = tabsScrollOffset < strip.Length - 1;
        }
    }

    /// <summary>
    /// Shifts the stored bounds and, when it exists, the retained strip object by the same amount,
    /// so the two stay in step.
    /// </summary>
    private void MoveStrip(float change)
    {
        tabsBounds.x += change;
        if (tabsRect != null && !EngineObject.IsMissing(tabsRect))
        {
            Vector2 at = tabsRect.anchoredPosition;
            at.x += change;
            tabsRect.anchoredPosition = at;
        }
    }
}
