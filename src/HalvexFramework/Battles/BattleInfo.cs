using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Battles;

/// <summary>The short info text shown for the user when an action starts: "%u" is the user's name, "%" the action's info.</summary>
public class BattleInfo : BaseData
{
    public bool enable = true;

    /// <summary>The template per language.</summary>
    public string[] text = [string.Empty];

    public BattleInfo()
    {
    }

    /// <summary>The template for the first language, which every other language falls back on.</summary>
    public BattleInfo(string text)
    {
        this.text = [text];
    }

    /// <summary>The template in the current language, with the user's name and the info put in.</summary>
    public string GetText(Combatant user, string info)
    {
        int language = Halvex.Game.Language;
        string template = text.Length == 0 ? string.Empty : text[language >= 0 && language < text.Length ? language : 0] ?? string.Empty;
        return Fill(template, user.GetName(), info);
    }

    // One pass over the template: what goes in is never read again, so a "%" in a name stays as typed.
    private static string Fill(string template, string name, string info)
    {
        if (!template.Contains('%', StringComparison.Ordinal))
        {
            return template;
        }
        // Measured first, then written once: the only text made is the one shown.
        int length = 0;
        for (int i = 0; i < template.Length; i++)
        {
            length += Part(template, ref i, name, info).Length;
        }
        return string.Create(length, (template, name, info), static (span, state) =>
        {
            int at = 0;
            for (int i = 0; i < state.template.Length; i++)
            {
                ReadOnlySpan<char> part = Part(state.template, ref i, state.name, state.info);
                part.CopyTo(span[at..]);
                at += part.Length;
            }
        });
    }

    // What the template's character at i stands for: itself, the name for "%u" (stepping over the "u"), else the info.
    private static ReadOnlySpan<char> Part(string template, ref int i, string name, string info)
    {
        if (template[i] != '%')
        {
            return template.AsSpan(i, 1);
        }
        if (i + 1 < template.Length && template[i + 1] == 'u')
        {
            i++;
            return name;
        }
        return info;
    }

    /// <summary>
    /// Shows the text for the user when the battle shows info texts now: at the user or as the shared notification.
    /// Returns the box that shows it, none when nothing is shown.
    /// </summary>
    public GUIBox? Show(Combatant? user, string info)
    {
        if (!enable || user == null || Halvex.BattleTexts is not { } texts || !texts.DisplayInfoTexts(Halvex.Battle))
        {
            return null;
        }
        string shown = GetText(user, info);
        GUIHandler gui = Halvex.GUI;
        if (texts.infoAtCom && user.GameObject is { } placedAt)
        {
            if (user.UI.BattleInfo is { } box && GUIBox.IsActive(box) && texts.infoComUpdate && box.Content is DialogueContent content)
            {
                content.Update(shown, string.Empty, null, 0, null, true);
                box.CloseAfter(texts.infoTime, false);
                return box;
            }
            GameObject at = TransformHelper.GetChildObject(texts.infoChildName, placedAt) ?? placedAt;
            user.UI.BattleInfo = gui.CreateInfoBox(shown, string.Empty, texts.infoBoxID, texts.infoTime, null, at, texts.infoPosOff);
            return user.UI.BattleInfo;
        }
        return gui.ShowInfoNotice(NotificationKey, shown, texts.infoBoxID, texts.infoTime, texts.queueInfos);
    }

    /// <summary>Seconds a caption stands at least, so that one of an action over at once can still be read.</summary>
    public const float LeastShown = 0.5f;

    /// <summary>
    /// Ends an info box whose action is over, before its time runs out: a shown box closes once it has stood
    /// <see cref="LeastShown"/> seconds, one still waiting in the notification queue leaves it unseen.
    /// <paramref name="timeAtShow"/> is the box's time to close as it was shown.
    /// </summary>
    public static void End(GUIBox? box, float timeAtShow)
    {
        if (box == null)
        {
            return;
        }
        Close(box, timeAtShow);
        // The action was the notice's last holder.
        Halvex.GUI.ReleaseInfoNotice(box);
    }

    private static void Close(GUIBox box, float timeAtShow)
    {
        if (!GUIBox.IsActive(box))
        {
            return;
        }
        if (!box.registered)
        {
            Halvex.GUI.RemoveBox(box);
            box.SetOutDone();
            return;
        }
        float stood = timeAtShow - box.closeAfter;
        if (stood >= LeastShown)
        {
            box.InitOut();
        }
        else if (box.autoClose)
        {
            box.closeAfter = Math.Min(box.closeAfter, LeastShown - stood);
        }
    }

    /// <summary>The notification queue the shared info boxes wait in.</summary>
    public const string NotificationKey = "battleInfo";
}
