using Engine.Diagnostics;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Battles;

/// <summary>
/// The yes/no question before a chosen ability or item action is added: what it would do to its user and to each
/// target. Every question starts unanswered, so a box closed by anything but yes answers no.
/// </summary>
public class TargetConfirmationChoice : BaseQuestionChoice
{
    private static readonly string[] TitleCodes = ["n", "d", "i"];
    private static readonly string[] MessageCodes = ["user", "target"];

    public BattleSystemCheck battleSystemCheck = new();

    public bool ownUserInfo;
    public TargetInformationDisplay? userInfo;

    /// <summary>The targets' texts show only what the bestiary knows.</summary>
    public bool targetBestiaryInformation;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] targetSeparation = LanguageTexts.Of(string.Empty);

    public bool ownTargetInfo;
    public TargetInformationDisplay? targetInfo;

    public TargetConfirmationChoice()
    {
        message = LanguageTexts.Of("%user\n\n%target");
    }

    /// <summary>Asks about the action; the callback hears true only for yes, once the box has closed.</summary>
    public void Show(BaseAction action, QuestionClosed callback)
    {
        string shownTitle = string.Empty;
        string shownText = string.Empty;
        if (action is AbilityAction or ItemAction && action.GetSelectedData() is IShortcut shortcut && action.User is { } user)
        {
            if (useTitle)
            {
                shownTitle = InventoryText.Replace(LanguageTexts.Text(title), TitleCodes,
                    [shortcut.GetName(), shortcut.GetDescription(), shortcut.GetIconTextCode()], null);
            }
            string userText = UserDisplay.GetText(user, new StatusChangeInformation(shortcut, user), shortcut, false);
            var targets = new System.Text.StringBuilder();
            // Ask about everyone the action would hit: whom a cell's range or the affect range around the targets reaches.
            List<Combatant>? list = TargetSettings.Get(action) is { } aimed ? action.ReachedTargets(aimed) : action.target;
            for (int i = 0; list != null && i < list.Count; i++)
            {
                if (list[i] is not { } target)
                {
                    continue;
                }
                if (i > 0)
                {
                    targets.Append(LanguageTexts.Text(targetSeparation));
                }
                if (targetBestiaryInformation)
                {
                    target.FindBestiaryEntry();
                }
                targets.Append(TargetDisplay.GetText(target, new StatusChangeInformation(shortcut, user, target), shortcut, targetBestiaryInformation));
            }
            // One pass: a "%target" inside the user's text stays as it is.
            shownText = InventoryText.Replace(LanguageTexts.Text(message), MessageCodes, [userText, targets.ToString()], null);
        }
        Open(shownText, shownTitle, callback);
    }

    /// <summary>Closes the open question as a refusal; nothing when none is open.</summary>
    public void Close() => CloseNewest();

    private TargetInformationDisplay UserDisplay => (ownUserInfo ? userInfo : null) ?? DefaultDisplay;

    private TargetInformationDisplay TargetDisplay => (ownTargetInfo ? targetInfo : null) ?? DefaultDisplay;

    private static TargetInformationDisplay DefaultDisplay => Halvex.TextDisplaySettings?.targetInfoDisplay ?? Fallback;

    private static readonly TargetInformationDisplay Fallback = new();

    /// <summary>Reads the fields and the older yes/no keys; a switch on without its record falls back to the default and warns.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (ownUserInfo && userInfo == null)
        {
            Log.Warning("battleSettings: \"targetConfirmation\" sets \"ownUserInfo\" without \"userInfo\"; it uses the default target information.");
        }
        if (ownTargetInfo && targetInfo == null)
        {
            Log.Warning("battleSettings: \"targetConfirmation\" sets \"ownTargetInfo\" without \"targetInfo\"; it uses the default target information.");
        }
        if (useTitle && !data.ContainsArray<string>("title"))
        {
            useTitle = false;
            Log.Warning("battleSettings: \"targetConfirmation\" sets \"useTitle\" without \"title\"; it shows no title.");
        }
    }
}
