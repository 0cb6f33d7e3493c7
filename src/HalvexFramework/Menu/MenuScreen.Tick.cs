/*
 * Carries a screen through the waits that Show and Close leave behind: they start the parts and
 * backgrounds moving, and Tick polls until those are done and changes the status. While the
 * awaited token is set, neither opening nor closing moves on from here. An open screen acts on at
 * most one key per frame, since the keys share one else-if chain. Closing ends in FinishClosing,
 * which gives back the holds and tells the starter or the pending button.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.Menu.Parts;

namespace HalvexFramework.Menu;

// The per-frame work by status: opening waits for the parts, an open screen reads its keys, closing waits for
// the parts and backgrounds, a closed screen listens for its call key.
public partial class MenuScreen
{
    public void Tick()
    {
        switch (menuStatus)
        {
            case MenuStatus.Opening:
                // While an open event is awaited, FinishOpening has not shown the parts yet, so
                // their state cannot count.
                if (awaited == null && AllPartsOpened())
                {
                    menuStatus = MenuStatus.Opened;
                }
                break;
            case MenuStatus.Opened:
                TickOpened();
                break;
            case MenuStatus.Closing:
                TickClosing();
                break;
            case MenuStatus.Closed:
                if (useKey && InputKeysSettings.Key(keyID).GetButton())
                {
                    if (CheckRequirements())
                    {
                        InputKeysSettings.Key(keyID).ResetInput();
                        // Each call by key starts from the leader, not the last user; SetUpUser
                        // may still pick another member.
                        combatant = Halvex.Game.ActiveGroup.Leader;
                        Show();
                    }
                    else
                    {
                        PlayClip(failClip, failVolume);
                    }
                }
                break;
        }
    }

    private bool AllPartsOpened()
    {
        BaseMenuPart?[] parts = part;
        for (int i = 0; i < parts.Length; i++)
        {
            // An empty slot does not match the pattern and so never holds the opening back; with
            // no parts the result is true.
            if (parts[i] is { IsOpened: false })
            {
                return false;
            }
        }
        return true;
    }

    private void TickOpened()
    {
        if (useCloseKey && InputKeysSettings.Key(closeKeyID).GetButton())
        {
            InputKeysSettings.Key(closeKeyID).ResetInput();
            Halvex.MenuSettings?.audio.Play(closeAudioType);
            if (!closeKeyNoReturn)
            {
                Close();
            }
            else if (closeKeyAll)
            {
                Halvex.Menu?.CloseAllMenus(true);
            }
            else
            {
                // Clear must come before Close: it drops the starter, so FinishClosing finds no
                // caller to reopen and ResumesMusic no calling screen with its own music.
                Clear();
                Close();
            }
        }
        else if (useKey && InputKeysSettings.Key(keyID).GetButton())
        {
            if (CheckRequirements())
            {
                InputKeysSettings.Key(keyID).ResetInput();
                if (closeOn2nd && (!close2ndFocused || IsFocused()))
                {
                    Close();
                }
                else
                {
                    // On an open screen Show only puts the focus back on the first part that takes
                    // it.
                    Show();
                }
            }
            else
            {
                PlayClip(failClip, failVolume);
            }
        }
        else if (allowComChange)
        {
            if (InputKeysSettings.Key(prevKeyID).GetButton())
            {
                ChangeUser(-1);
            }
            else if (InputKeysSettings.Key(nextKeyID).GetButton())
            {
                ChangeUser(1);
            }
        }
        else if (allowPartChange)
        {
            if (InputKeysSettings.Key(prevPartKeyID).GetButton())
            {
                ChangePart(-1);
            }
            else if (InputKeysSettings.Key(nextPartKeyID).GetButton())
            {
                ChangePart(1);
            }
        }
        // The status is checked again because a key handled above may already have started the
        // close.
        if (closeFocusLost && menuStatus == MenuStatus.Opened && !IsFocused())
        {
            Close();
        }
    }

    private void ChangeUser(int change)
    {
        Halvex.MenuSettings?.audio.PlayUserChange();
        Group group = combatant?.Group ?? Halvex.Game.ActiveGroup;
        List<Combatant> members = changeOnlyBattle ? group.GetBattle() : group.GetGroup();
        if (members.Count == 0)
        {
            return;
        }
        int index = combatant != null ? members.IndexOf(combatant) : -1;
        // A user outside the list gives the first member in either direction; otherwise the index
        // wraps: with three members, 0 and -1 give (-1 + 3) % 3 = 2.
        index = index < 0 ? 0 : ((index + change) % members.Count + members.Count) % members.Count;
        // Set through the property, so the parts hear of the change and the description is
        // refreshed.
        Combatant = members[index];
    }

    private void ChangePart(int change)
    {
        BaseMenuPart?[] parts = part;
        int start = -1;
        for (int i = 0; i < parts.Length; i++)
        {
            if (parts[i]?.IsFocused() == true)
            {
                start = i;
                break;
            }
        }
        if (start < 0)
        {
            return;
        }
        int index = start;
        // Steps one slot at a time and ends back at the start, so the loop stops even when no
        // other part takes the focus.
        do
        {
            index = ((index + change) % parts.Length + parts.Length) % parts.Length;
            // A part that is open but takes no focus (an information panel) is passed over, so the key still moves on.
            if (index != start && parts[index] is { Controlable: true } next && next.FocusFirst())
            {
                return;
            }
        }
        while (index != start);
        if (parts[start] is { Controlable: true } own)
        {
            own.FocusFirst();
        }
    }

    private void TickClosing()
    {
        // A close event started before the fading only clears the token when it ends, and this
        // polling then finishes the close.
        if (awaited != null)
        {
            return;
        }
        BaseMenuPart?[] parts = part;
        for (int i = 0; i < parts.Length; i++)
        {
            if (parts[i] is { IsClosed: false })
            {
                return;
            }
        }
        if (bgBox != null)
        {
            bool open = false;
            for (int i = 0; i < bgBox.Length; i++)
            {
                if (bgBox[i] is { } box && !box.IsClosed)
                {
                    open = true;
                }
                else
                {
                    // Closed boxes are dropped as they finish, so later frames look only at those
                    // still fading.
                    bgBox[i] = null;
                }
            }
            if (open)
            {
                return;
            }
        }
        if (closeEventAfterFading && RunsCloseEvent())
        {
            StartCloseEvent();
            // With closeWaitForEvent the token stays set and the event's end calls FinishClosing;
            // without it the close finishes now.
            if (awaited != null)
            {
                return;
            }
        }
        FinishClosing();
    }
}
