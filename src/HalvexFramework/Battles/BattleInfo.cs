using Engine.Mathematics;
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

    /// <summary>Shows the text for the user when the battle shows info texts now: at the user or as the shared notification.</summary>
    public void Show(Combatant? user, string info)
    {
        if (!enable || user == null || Halvex.BattleTexts is not { } texts || !texts.DisplayInfoTexts(Halvex.Battle))
        {
            return;
        }
        string shown = GetText(user, info);
        GUIHandler gui = Halvex.GUI;
        if (texts.infoAtCom && user.GameObject is { } placedAt)
        {
            if (user.UI.BattleInfo is { } box && GUIBox.IsActive(box) && texts.infoComUpdate && box.Content is DialogueContent content)
            {
                content.Update(shown, string.Empty, null, 0, null, true);
                box.CloseAfter(texts.infoTime, false);
            }
            else
            {
                GameObject at = TransformHelper.GetChildObject(texts.infoChildName, placedAt) ?? placedAt;
                user.UI.BattleInfo = gui.CreateInfoBox(shown, string.Empty, texts.infoBoxID, texts.infoTime, null, at, texts.infoPosOff);
            }
            return;
        }
        gui.AddNotification(NotificationKey, gui.CreateInfoBox(shown, string.Empty, texts.infoBoxID, texts.infoTime, null, null, Vector2.zero),
            texts.queueInfos);
    }

    /// <summary>The notification queue the shared info boxes wait in.</summary>
    public const string NotificationKey = "battleInfo";
}
