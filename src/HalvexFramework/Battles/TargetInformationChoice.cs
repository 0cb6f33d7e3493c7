using System.Text;
using Engine.Diagnostics;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.Abilities;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.InventorySystem;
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

    // Enough for the user and every target of a large battle with several shortcuts; a fuller list starts again.
    private const int MadeTextLimit = 256;

    private Combatant? user;
    private readonly List<Combatant> targets = [];
    private GUIBox? userBox;
    private List<GUIBox>? targetBox;
    private int current = -1;

    // Texts made during the battle's target selections; dropped when the battle ends.
    private readonly List<MadeText> madeTexts = [];
    private List<string>? oneBoxParts;
    private readonly List<int> oneBoxPositions = [];
    private string? oneBoxSeparation;
    private string? oneBoxText;
    private string? oneBoxTitle;
    private IShortcut? oneBoxTitleShortcut;
    private TargetInformationDisplay? oneBoxTitleDisplay;
    private int oneBoxTitleLanguage;
    private int oneBoxTitleLevel;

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
            MadeText user = Texts(UserDisplay, owner, owner, shortcut, true, false);
            string title = user.title;
            string text = user.text;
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
                AddBox(index++, OneBoxTitle(display, shortcut), OneBoxText(display, owner, shortcut), null, null);
            }
            else
            {
                for (int i = 0; i < targets.Count; i++)
                {
                    if (targets[i] is not { } target)
                    {
                        continue;
                    }
                    MadeText made = Texts(display, target, owner, shortcut, false, targetBestiaryInformation);
                    GUIBox box = AddBox(index++, made.title, made.text,
                        GetHUD(targetHUDPlacement, target, useTargetHUD, targetHUDID, targetBestiaryInformation), target);
                    box.hidden = targetCursorOver;
                }
            }
        }
        DropBoxFrom(index);
        CombatantCursorOver(Halvex.Battle.CursorOverCombatant, true);
    }

    // The joined targets' texts of the one-box form; the last join is kept while its parts stay the same.
    private string OneBoxText(TargetInformationDisplay display, Combatant owner, IShortcut? shortcut)
    {
        string separation = LanguageTexts.Text(targetSeparation);
        oneBoxParts ??= [];
        bool same = oneBoxText != null && ReferenceEquals(separation, oneBoxSeparation);
        int count = 0;
        for (int i = 0; i < targets.Count; i++)
        {
            if (targets[i] is not { } target)
            {
                continue;
            }
            string text = Texts(display, target, owner, shortcut, false, targetBestiaryInformation).text;
            if (count < oneBoxParts.Count)
            {
                same &= ReferenceEquals(oneBoxParts[count], text) && oneBoxPositions[count] == i;
                oneBoxParts[count] = text;
                oneBoxPositions[count] = i;
            }
            else
            {
                same = false;
                oneBoxParts.Add(text);
                oneBoxPositions.Add(i);
            }
            count++;
        }
        same &= count == oneBoxParts.Count;
        oneBoxParts.RemoveRange(count, oneBoxParts.Count - count);
        oneBoxPositions.RemoveRange(count, oneBoxPositions.Count - count);
        if (same)
        {
            return oneBoxText!;
        }
        var joined = new StringBuilder();
        for (int i = 0; i < oneBoxParts.Count; i++)
        {
            // The separation goes before every target but the list's first, as the positions in the list say.
            if (oneBoxPositions[i] > 0)
            {
                joined.Append(separation);
            }
            joined.Append(oneBoxParts[i]);
        }
        oneBoxSeparation = separation;
        oneBoxText = joined.ToString();
        return oneBoxText;
    }

    private string OneBoxTitle(TargetInformationDisplay display, IShortcut? shortcut)
    {
        int useLevel = shortcut is AbilityShortcut ability ? ability.UseLevel : 0;
        if (oneBoxTitle == null || !ReferenceEquals(oneBoxTitleShortcut, shortcut) || oneBoxTitleLanguage != GameHandler.CurrentLanguage
            || !ReferenceEquals(oneBoxTitleDisplay, display) || oneBoxTitleLevel != useLevel)
        {
            oneBoxTitle = display.GetTitle(null, null, shortcut);
            oneBoxTitleShortcut = shortcut;
            oneBoxTitleDisplay = display;
            oneBoxTitleLanguage = GameHandler.CurrentLanguage;
            oneBoxTitleLevel = useLevel;
        }
        return oneBoxTitle;
    }

    /// <summary>
    /// The title and text of one side of the shortcut's use: made anew when the combatant or the user reported a change
    /// (<see cref="CombatantUI.ChangeCount"/>), the language or the use level changed, else the ones made before, so
    /// that moving the selection over targets already shown makes nothing. Bestiary-restricted texts are always made anew.
    /// </summary>
    private MadeText Texts(TargetInformationDisplay display, Combatant combatant, Combatant owner, IShortcut? shortcut, bool userSide, bool bestiary)
    {
        if (bestiary)
        {
            combatant.FindBestiaryEntry();
        }
        int useLevel = shortcut is AbilityShortcut ability ? ability.UseLevel : 0;
        int language = GameHandler.CurrentLanguage;
        MadeText? made = null;
        for (int i = 0; i < madeTexts.Count; i++)
        {
            MadeText candidate = madeTexts[i];
            if (ReferenceEquals(candidate.combatant, combatant) && ReferenceEquals(candidate.user, owner) && ReferenceEquals(candidate.shortcut, shortcut)
                && ReferenceEquals(candidate.display, display) && candidate.userSide == userSide)
            {
                made = candidate;
                break;
            }
        }
        if (made != null && !bestiary && made.useLevel == useLevel && made.language == language
            && made.combatantChanges == combatant.UI.ChangeCount && made.userChanges == owner.UI.ChangeCount)
        {
            return made;
        }
        if (made == null)
        {
            if (madeTexts.Count >= MadeTextLimit)
            {
                madeTexts.Clear();
            }
            made = new MadeText { combatant = combatant, user = owner, shortcut = shortcut, display = display, userSide = userSide };
            madeTexts.Add(made);
        }
        StatusChangeInformation information = userSide ? new StatusChangeInformation(shortcut, owner) : new StatusChangeInformation(shortcut, owner, combatant);
        made.title = display.GetTitle(combatant, information, shortcut);
        made.text = display.GetText(combatant, information, shortcut, bestiary);
        made.useLevel = useLevel;
        made.language = language;
        made.combatantChanges = combatant.UI.ChangeCount;
        made.userChanges = owner.UI.ChangeCount;
        return made;
    }

    // One side's texts for a combatant, with what they were made from.
    private sealed class MadeText
    {
        public Combatant? combatant;
        public Combatant? user;
        public IShortcut? shortcut;
        public TargetInformationDisplay? display;
        public bool userSide;
        public int useLevel;
        public int language;
        public int combatantChanges;
        public int userChanges;
        public string title = string.Empty;
        public string text = string.Empty;
    }

    private void ShowUserBox(Combatant owner, string title, string text)
    {
        if (userBox != null && userBox.Content is DialogueContent shown)
        {
            if (!(ReferenceEquals(shown.Text, text) && string.Equals(shown.Name, title, StringComparison.Ordinal)))
            {
                shown.Update(text, title, null, 0, null, true);
            }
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

    /// <summary>A combatant HUD inside the box: only a combatant HUD definition with elements gives one.</summary>
    public HUDWrapper? GetHUD(HUDWrapperPlacement placement, Combatant combatant, bool useHUD, int hudID, bool isBestiary) =>
        useHUD ? CombatantHUDWrapper.Of(combatant, hudID, placement, isBestiary) : null;

    /// <summary>The box at the index, reused with the new texts, or a new one placed in the column and opened.</summary>
    public GUIBox AddBox(int index, string title, string text, HUDWrapper? data, Combatant? combatant)
    {
        targetBox ??= [];
        if (index < targetBox.Count)
        {
            GUIBox reused = targetBox[index];
            // The same texts and data are left as laid out.
            if (reused.Content is DialogueContent shown
                && !(ReferenceEquals(shown.Text, text) && string.Equals(shown.Name, title, StringComparison.Ordinal) && ReferenceEquals(shown.Data, data)))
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
        if (Halvex.Battle is not { InBattle: true })
        {
            madeTexts.Clear();
        }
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
