using System.Text;
using Engine.Diagnostics;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Battles;

/// <summary>
/// Information boxes while targets are selected: one for the user and one per target (or one for all targets),
/// optionally following the combatants and shown only for the one under the cursor. A new selection fills the
/// boxes in place and closes the surplus.
/// </summary>
public class TargetInformationChoice : BaseChoice
{
    public BattleSystemCheck battleSystemCheck = new();

    public bool showUserChanges;
    public int userBoxID;
    public bool userCursorOver;
    public bool userCursorMoveOnly;
    public bool atUserObject;
    public string userChildName = string.Empty;
    public Vector2 userPositionOffset = Vector2.zero;
    public bool useUserHUD;
    public int userHUDID;
    public HUDWrapperPlacement userHUDPlacement = HUDWrapperPlacement.IgnoreContent;
    public bool ownUserInfo;
    public TargetInformationDisplay? userInfo;

    public bool showTargetChanges;
    public int targetBoxID;
    public bool targetBestiaryInformation;
    public bool targetUseOneBox;
    public bool targetCursorOver;
    public bool targetCursorMoveOnly;
    public bool atTargetObject;
    public string targetChildName = string.Empty;
    public bool isRelative;
    public TextAnchor relativeTo = TextAnchor.UpperLeft;
    public Vector2 targetPositionOffset = Vector2.zero;
    public bool useTargetHUD;
    public int targetHUDID;
    public HUDWrapperPlacement targetHUDPlacement = HUDWrapperPlacement.IgnoreContent;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] targetSeparation = LanguageTexts.Of(string.Empty);

    public bool ownTargetInfo;
    public TargetInformationDisplay? targetInfo;

    private static readonly TargetInformationDisplay Fallback = new();

    private Combatant? user;
    private readonly List<Combatant> targets = [];
    private GUIBox? userBox;
    private List<GUIBox>? targetBox;
    private int current = -1;

    /// <summary>The answer of the last box choice; -1 after a cancel.</summary>
    public int Current => current;

    /// <summary>The user's text goes into the first box of the target column: same template, nothing following, one box per target.</summary>
    public bool UserBoxInTargetList => userBoxID == targetBoxID && !atUserObject && !atTargetObject && showTargetChanges && !targetUseOneBox;

    /// <summary>The box holding the user's text, when there is one.</summary>
    public GUIBox? UserBox => UserBoxInTargetList ? (showUserChanges && targetBox is { Count: > 0 } ? targetBox[0] : null) : userBox;

    /// <summary>The boxes of the target column, the user's first when it shares the column.</summary>
    public IReadOnlyList<GUIBox> TargetBoxes => targetBox ?? (IReadOnlyList<GUIBox>)[];

    private TargetInformationDisplay UserDisplay => (ownUserInfo ? userInfo : null) ?? DefaultDisplay;

    private TargetInformationDisplay TargetDisplay => (ownTargetInfo ? targetInfo : null) ?? DefaultDisplay;

    private static TargetInformationDisplay DefaultDisplay => Halvex.TextDisplaySettings?.targetInfoDisplay ?? Fallback;

    /// <summary>Shows or refreshes the boxes for the user, its selected targets and the shortcut.</summary>
    public void Show(Combatant owner, IReadOnlyList<Combatant> selected, IShortcut? shortcut)
    {
        if (!battleSystemCheck.Check())
        {
            return;
        }
        user = owner;
        if (!ReferenceEquals(selected, targets))
        {
            targets.Clear();
            targets.AddRange(selected);
        }
        int index = 0;
        if (showUserChanges)
        {
            var information = new StatusChangeInformation(shortcut, owner);
            string title = UserDisplay.GetTitle(owner, information, shortcut);
            string text = UserDisplay.GetText(owner, information, shortcut, false);
            if (UserBoxInTargetList)
            {
                GUIBox box = AddBox(0, title, text, GetHUD(userHUDPlacement, owner, useUserHUD, userHUDID, false), owner);
                box.hidden = userCursorOver;
                index = 1;
            }
            else
            {
                ShowUserBox(owner, title, text);
            }
        }
        if (showTargetChanges && targets.Count > 0)
        {
            TargetInformationDisplay display = TargetDisplay;
            if (targetUseOneBox)
            {
                var text = new StringBuilder();
                for (int i = 0; i < targets.Count; i++)
                {
                    if (targets[i] is not { } target)
                    {
                        continue;
                    }
                    if (i > 0)
                    {
                        text.Append(LanguageTexts.Text(targetSeparation));
                    }
                    text.Append(display.GetText(target, TargetSide(shortcut, owner, target), shortcut, targetBestiaryInformation));
                }
                AddBox(index++, display.GetTitle(null, null, shortcut), text.ToString(), null, null);
            }
            else
            {
                foreach (Combatant target in targets)
                {
                    if (target == null)
                    {
                        continue;
                    }
                    StatusChangeInformation information = TargetSide(shortcut, owner, target);
                    GUIBox box = AddBox(index++, display.GetTitle(target, information, shortcut),
                        display.GetText(target, information, shortcut, targetBestiaryInformation),
                        GetHUD(targetHUDPlacement, target, useTargetHUD, targetHUDID, targetBestiaryInformation), target);
                    box.hidden = targetCursorOver;
                }
            }
        }
        DropBoxFrom(index);
        CombatantCursorOver(Halvex.Battle?.CursorOverCombatant, true);
    }

    private StatusChangeInformation TargetSide(IShortcut? shortcut, Combatant owner, Combatant target)
    {
        if (targetBestiaryInformation)
        {
            target.FindBestiaryEntry();
        }
        return new StatusChangeInformation(shortcut, owner, target);
    }

    private void ShowUserBox(Combatant owner, string title, string text)
    {
        if (userBox != null && userBox.Content is DialogueContent shown)
        {
            shown.Update(text, title, null, 0, null, true);
            return;
        }
        GUIBox box = Halvex.GUIBoxes?.Create(userBoxID) ?? new GUIBox(new GUIBoxSetting());
        box.controlable = false;
        box.Content = new DialogueContent(text, title, null, this);
        box.hidden = userCursorOver;
        if (atUserObject)
        {
            box.BaseOffset = userPositionOffset;
            box.AtObject = TransformHelper.GetChildObject(userChildName, owner.GameObject) ?? owner.GameObject;
        }
        userBox = box;
        box.InitIn();
    }

    /// <summary>A combatant HUD inside the box; HUD definitions come with the HUDs, so there is none until then.</summary>
    public HUDWrapper? GetHUD(HUDWrapperPlacement placement, Combatant combatant, bool useHUD, int hudID, bool isBestiary) => null;

    /// <summary>The box at the index, reused with the new texts, or a new one placed in the column and opened.</summary>
    public GUIBox AddBox(int index, string title, string text, HUDWrapper? data, Combatant? combatant)
    {
        targetBox ??= [];
        if (index < targetBox.Count)
        {
            GUIBox reused = targetBox[index];
            if (reused.Content is DialogueContent shown)
            {
                shown.Data = data;
                shown.Update(text, title, null, 0, null, true);
            }
            if (combatant != null && atTargetObject)
            {
                Follow(reused, combatant);
            }
            return reused;
        }
        GUIBox box = Halvex.GUIBoxes?.Create(targetBoxID) ?? new GUIBox(new GUIBoxSetting());
        box.controlable = false;
        box.Content = new DialogueContent(text, title, null, this) { Data = data };
        if (atTargetObject && combatant != null)
        {
            Follow(box, combatant);
        }
        else if (!atTargetObject && index > 0)
        {
            if (isRelative)
            {
                box.BaseOffset = targetPositionOffset;
                box.SetRelativeTo(targetBox[index - 1], relativeTo);
            }
            else
            {
                box.BaseOffset = targetPositionOffset * index;
            }
        }
        targetBox.Add(box);
        box.InitIn();
        return box;
    }

    private void Follow(GUIBox box, Combatant combatant)
    {
        box.BaseOffset = targetPositionOffset;
        box.AtObject = TransformHelper.GetChildObject(targetChildName, combatant.GameObject) ?? combatant.GameObject;
    }

    /// <summary>The target boxes from the index on close and leave the list.</summary>
    public void DropBoxFrom(int index)
    {
        if (targetBox == null)
        {
            return;
        }
        for (int i = targetBox.Count - 1; i >= index; i--)
        {
            if (GUIBox.IsActive(targetBox[i]))
            {
                targetBox[i].InitOut();
            }
            targetBox.RemoveAt(i);
        }
    }

    /// <summary>Closes every box and forgets the user and targets.</summary>
    public void Close()
    {
        user = null;
        targets.Clear();
        if (GUIBox.IsActive(userBox))
        {
            userBox!.InitOut();
            userBox = null;
        }
        if (targetBox != null)
        {
            foreach (GUIBox box in targetBox)
            {
                if (GUIBox.IsActive(box))
                {
                    box.InitOut();
                }
            }
            targetBox.Clear();
        }
    }

    /// <summary>With cursor-over on, only the boxes of the combatant under the cursor show.</summary>
    public void CombatantCursorOver(Combatant? combatant, bool changed)
    {
        bool moved = Halvex.Control.MouseMoved;
        if (userCursorOver && (changed || (userCursorMoveOnly && moved)) && UserBox is { } shownUser)
        {
            shownUser.hidden = combatant == null || combatant != user;
        }
        if (!targetCursorOver || targetUseOneBox || targetBox is not { Count: > 0 } || (!changed && !(targetCursorMoveOnly && moved)))
        {
            return;
        }
        int first = UserBoxInTargetList && showUserChanges ? 1 : 0;
        for (int i = first; i < targetBox.Count; i++)
        {
            int target = i - first;
            targetBox[i].hidden = combatant == null || target >= targets.Count || targets[target] != combatant;
        }
    }

    /// <summary>Reads the fields; the older "userHudID" and "targetHudID" keys go into the HUD ids.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        data.Get("userHudID", ref userHUDID);
        data.Get("targetHudID", ref targetHUDID);
        if (ownUserInfo && userInfo == null)
        {
            Log.Warning("battleSettings: a \"targetInformation\" entry sets \"ownUserInfo\" without \"userInfo\"; it uses the default target information.");
        }
        if (ownTargetInfo && targetInfo == null)
        {
            Log.Warning("battleSettings: a \"targetInformation\" entry sets \"ownTargetInfo\" without \"targetInfo\"; it uses the default target information.");
        }
    }

    public override bool ShowOKButton(GUIBox box) => false;

    public override bool ShowCancelButton(GUIBox box) => false;

    public override bool IsOKButtonActive(GUIBox box) => false;

    public override bool IsCancelButtonActive(GUIBox box) => false;

    public override void ChoiceSelected(int index, GUIBox box)
    {
        current = index;
        Close();
    }

    public override void Canceled(GUIBox box)
    {
        box.Audio.PlayCancel();
        current = -1;
        Close();
    }

    public override void Closed(GUIBox box)
    {
    }
}
