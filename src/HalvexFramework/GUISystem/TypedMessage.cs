using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.GUISystem;

/// <summary>
/// A box's message typed out page by page: laid out in the template's text settings, typed at the text speed with
/// the typing clip, shown whole on an accept, and its next page on the accept after.
/// </summary>
internal sealed class TypedMessage
{
    private string text;
    private MultiContent? content;
    private bool typing;
    private int index;
    private float interval;
    private float audioInterval;

    public TypedMessage(string? text) => this.text = text ?? string.Empty;

    /// <summary>Back to a new message of the text, never laid out.</summary>
    public void Renew(string? text)
    {
        this.text = text ?? string.Empty;
        content = null;
        typing = false;
        index = 0;
        interval = 0;
        audioInterval = 0;
    }

    /// <summary>The text of the page laid out next, its codes replaced once laid out.</summary>
    public string Text
    {
        get => text;
        set => text = value ?? string.Empty;
    }

    /// <summary>The laid-out page; none before the first layout.</summary>
    public MultiContent? Content => content;

    public bool IsTyping => typing;

    public int TypingIndex => index;

    /// <summary>Lays the page out in the bounds and starts typing it when the template and the text speed say so.</summary>
    public MultiContent Lay(GUIBox box, bool oneline, Rect bounds, int columns)
    {
        GUIBoxSetting s = box.settings;
        text = TextHelper.ReplaceSpecials(text);
        content = new MultiContent(text, null, null, s.alignment, s.vAlignment, s.heightAdjustment, oneline, bounds, s.lineSpacing,
            s.textColumnSpacing, s.textFormat, box.IconSize, columns);

        index = 0;
        int speed = Halvex.Game.TextSpeed;
        typing = s.useTextTyping && speed > 0;
        if (typing)
        {
            interval = s.typingInterval / speed;
            audioInterval = 0;
        }
        return content;
    }

    /// <summary>Types the page from its start again.</summary>
    public void TypeAgain()
    {
        typing = true;
        index = 0;
    }

    /// <summary>
    /// One tick of typing: the next characters when the interval is out, else the interval runs down on the GUI
    /// time; the typing clip plays at its own interval. Nothing while not typing or at text speed 0.
    /// </summary>
    public void Tick(GUIBoxSetting s)
    {
        int speed = Halvex.Game.TextSpeed;
        if (!typing || !s.useTextTyping || speed <= 0)
        {
            return;
        }
        float delta = HalvexCore.Instance.GUITimeDelta;
        if (interval <= 0)
        {
            index += s.typingIncrease;
            interval = s.typingInterval / speed;
            if (Halvex.GUI.IsNewUI && content != null)
            {
                content.DoNewUITyping(ref typing, ref index, ref interval, ref audioInterval);
            }
        }
        else
        {
            interval -= delta;
        }
        if (s.typingClip != null)
        {
            if (audioInterval <= 0)
            {
                Halvex.Audio?.PlayOneShot(s.typingClip, s.typingVolume * Halvex.Game.SoundVolume);
                audioInterval = s.typingAudioInterval / speed;
            }
            else
            {
                audioInterval -= delta;
            }
        }
    }

    /// <summary>An accept while typing shows the whole page; false when it was typed out already.</summary>
    public bool FinishTyping()
    {
        if (!typing)
        {
            return false;
        }
        typing = false;
        if (Halvex.GUI.IsNewUI)
        {
            content?.NewUIFullTyped();
        }
        return true;
    }

    /// <summary>An accept on a typed-out page takes the text that did not fit as the next page; false on the last page.</summary>
    public bool NextPage()
    {
        if (content != null && content.remainingText.Length > 0 && LaidOutAny(content))
        {
            text = content.remainingText;
            return true;
        }
        return false;
    }

    // A page that placed no character would come back as it is: an accept confirms it instead, so no owner waits forever.
    private static bool LaidOutAny(MultiContent page)
    {
        for (int i = 0; i < page.label.Count; i++)
        {
            if (page.label[i].Length > 0)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Legacy path: the page as typed so far, or whole.</summary>
    public void Show(GUIStyle style, LabelStyleCache labels)
    {
        if (content == null)
        {
            return;
        }
        if (typing)
        {
            content.DoTyping(ref typing, ref index, ref interval, ref audioInterval, style);
        }
        else
        {
            labels.Show(content);
        }
    }

    /// <summary>Retained path: the page's label objects, hidden while they are still to be typed.</summary>
    public void CreateObjects(GUIBox box, GameObject parent)
    {
        if (content == null)
        {
            return;
        }
        bool hidden = typing && box.settings.useTextTyping;
        for (int i = 0; i < content.label.Count; i++)
        {
            BaseLabel label = content.label[i];
            label.CreateObject(box, parent, false, false);
            if (hidden)
            {
                label.NewUITyping(0, false);
            }
        }
    }
}
