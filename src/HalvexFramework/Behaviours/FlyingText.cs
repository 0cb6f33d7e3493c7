using System.Globalization;
using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using Engine.UI;
using HalvexFramework.Events;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Behaviours;

/// <summary>
/// A text or counting number over an object: follows the object's screen position, counts on game time, lives
/// for its time or its move event, and draws on either path.
/// </summary>
public class FlyingText : Behaviour, IEventStarter
{
    private FlyingTextSettings? settings;
    private GameObject? combatant;
    private Vector3 screenPosition;
    private MoveEvent? moveEvent;
    private DataObject? moveEventData;
    private Color color = Color.white;
    private string? text;
    private Color textColor;
    private Color shadowColor;
    private bool counting;
    private int value;
    private int currentValue;
    private int startValue;
    private int countDistance;
    private float time;
    private Interpolate.Function? countInterpolate;
    private Text? textComp;

    // The shown text is rebuilt only when the count moves.
    private string? shownText;
    private int shownValue;
    private readonly GUIContent content = new();

    /// <summary>The GUI depth the texts draw at on the immediate path: deeper than the boxes' and the HUDs' 0.</summary>
    public const int DrawDepth = 1;

    private float drop;

    /// <summary>
    /// How far below its place the text stands, in GUI units: clear of the texts that showed over the same object
    /// when it came, so that hits close together read one by one.
    /// </summary>
    public float Drop => drop;

    public FlyingTextSettings? Settings => settings;

    public GameObject? Target => combatant;

    public string? Text => text;

    public bool Counting => counting;

    public int Value => value;

    public int CurrentValue => currentValue;

    public Vector3 ScreenPosition => screenPosition;

    public Text? TextComponent => textComp;

    /// <summary>The move event moving the text, while it lives.</summary>
    internal MoveEvent? RunningMoveEvent => moveEvent;

    /// <summary>The text as drawn now: the count in place of "%" while counting.</summary>
    public string ShownText
    {
        get
        {
            if (text == null)
            {
                return string.Empty;
            }
            if (!counting)
            {
                return text;
            }
            if (shownText == null || shownValue != currentValue)
            {
                shownValue = currentValue;
                shownText = WithNumber(text, currentValue);
            }
            return shownText;
        }
    }

    /// <summary>Every "%" of the text takes the number, formatted in place; one string, none for a text without "%".</summary>
    internal static string WithNumber(string format, int number)
    {
        Span<char> digits = stackalloc char[11];
        number.TryFormat(digits, out int written, default, CultureInfo.InvariantCulture);
        int marks = format.AsSpan().Count('%');
        if (marks == 0)
        {
            return format;
        }
        return string.Create(format.Length + marks * (written - 1), (format, number), static (span, state) =>
        {
            Span<char> number = stackalloc char[11];
            state.number.TryFormat(number, out int length, default, CultureInfo.InvariantCulture);
            int at = 0;
            foreach (char c in state.format)
            {
                if (c == '%')
                {
                    number[..length].CopyTo(span[at..]);
                    at += length;
                }
                else
                {
                    span[at++] = c;
                }
            }
        });
    }

    /// <summary>The tint of the whole text; an equal colour leaves the renderer alone.</summary>
    public Color Color
    {
        get => color;
        set
        {
            if (color == value)
            {
                return;
            }
            color = value;
            if (textComp != null)
            {
                textComp.tint = value;
            }
        }
    }

    GameObject? IEventStarter.GameObject => gameObject;

    public void ShowText(string shown, GameObject target, FlyingTextSettings? flyingSettings)
    {
        if (!SetUp(target, flyingSettings))
        {
            return;
        }
        text = shown;
        SetApart();
        CreateUI();
    }

    public void ShowNumber(int number, GameObject target, FlyingTextSettings? flyingSettings)
    {
        if (!SetUp(target, flyingSettings))
        {
            return;
        }
        text = flyingSettings!.CurrentText ?? string.Empty;
        value = number;
        startValue = (int)(number / 100f * flyingSettings.startCountFrom);
        currentValue = startValue;
        countDistance = number - startValue;
        countInterpolate = Interpolate.Ease(flyingSettings.countInterpolate);
        counting = true;
        SetApart();
        CreateUI();
    }

    // Below every text over the same object that the new one would cover where it starts. The older ones keep
    // their places, and they all move alike, so the gap stays while they show.
    private void SetApart()
    {
        List<FlyingText> showing = FrameworkRun.Current.ShowingFlyingTexts;
        for (int i = showing.Count - 1; i >= 0; i--)
        {
            if (EngineObject.IsMissing(showing[i]))
            {
                showing.RemoveAt(i);
            }
        }
        Vector2 size = RoughSize(this);
        for (int pass = 0; pass <= showing.Count; pass++)
        {
            bool moved = false;
            foreach (FlyingText other in showing)
            {
                if (!ReferenceEquals(other.combatant, combatant))
                {
                    continue;
                }
                Vector2 otherSize = RoughSize(other);
                // Where the other stands now: a camera that cut to a new view this frame has not moved it yet.
                Vector3 otherAt = VectorHelper.WorldToScreenPosition(other.transform.position, false);
                float below = screenPosition.y + drop - (otherAt.y + other.drop);
                float apart = (size.y + otherSize.y) / 2;
                if (Math.Abs(screenPosition.x - otherAt.x) < (size.x + otherSize.x) / 2 && Math.Abs(below) < apart)
                {
                    drop += apart - below;
                    moved = true;
                }
            }
            if (!moved)
            {
                break;
            }
        }
        showing.Add(this);
    }

    // A digit is about three fifths of the font size wide and a line a quarter more than the size high; measuring
    // would need the drawing path's font here.
    private static Vector2 RoughSize(FlyingText text)
    {
        int fontSize = text.settings?.textFormat.fontSize ?? 0;
        return new Vector2(fontSize * 0.6f * text.ShownText.Length, fontSize * 1.25f);
    }

    private bool SetUp(GameObject target, FlyingTextSettings? flyingSettings)
    {
        settings = flyingSettings;
        combatant = target;
        if (flyingSettings == null)
        {
            EngineWrapper.Destroy(gameObject);
            return false;
        }
        TextFormat format = flyingSettings.textFormat;
        textColor = format.GetTextColor();
        if (format.showShadow)
        {
            shadowColor = format.GetShadowColor();
        }
        screenPosition = VectorHelper.WorldToScreenPosition(transform.position, false);
        if (flyingSettings.useFlash && flyingSettings.flash != null)
        {
            ComponentHelper.Get<EventFader>(target)?.Flash(flyingSettings.flash, flyingSettings.flashChildren,
                flyingSettings.shared, flyingSettings.setProp ? flyingSettings.prop : ColorFader.DefaultProperty,
                flyingSettings.isFloat);
        }
        if (flyingSettings.MoveEventData is { } data)
        {
            moveEventData = data;
            moveEvent = KeptMoveEvents.Take(flyingSettings, data, gameObject);
            moveEvent.StartEvent(this, gameObject);
        }
        return true;
    }

    private void CreateUI()
    {
        GUIHandler gui = Halvex.GUI;
        if (!gui.IsNewUI || settings == null)
        {
            return;
        }
        string shown = ShownText;
        textComp = UIHelper.CreateText(shown, Bounds(shown), settings.textFormat, gui.NotificationLayer);
        textComp.alignment = TextAnchor.MiddleCenter;
        textComp.horizontalOverflow = HorizontalWrapMode.Overflow;
        textComp.verticalOverflow = VerticalWrapMode.Overflow;
        textComp.transform.localScale = HalvexCore.Instance.RealScale;
        textComp.tint = color;
    }

    private Rect Bounds(string shown)
    {
        Vector2 size = UIHelper.CalculateTextSize(shown, settings!.textFormat);
        Vector3 corner = HalvexCore.Instance.UIMatrix.NewUIMatrix.MultiplyPoint3x4(
            new Vector3(screenPosition.x - size.x / 2, screenPosition.y + drop - size.y / 2, 0));
        return new Rect(corner.x, corner.y, size.x, size.y);
    }

    protected override void Update()
    {
        if (text == null || settings == null)
        {
            return;
        }
        float delta = Halvex.Game.DeltaTime;
        time += delta;
        if (moveEvent != null)
        {
            moveEvent.Tick(delta);
        }
        else if (time >= settings.destroyTime)
        {
            EngineWrapper.Destroy(gameObject);
        }
        if (countInterpolate != null)
        {
            if (time >= settings.countTime)
            {
                // Also a count time of 0: the final number at once.
                currentValue = value;
                countInterpolate = null;
                // The text already made for the final number, when it showed; else written with it once.
                text = shownText != null && shownValue == value ? shownText : WithNumber(text, value);
                counting = false;
            }
            else
            {
                currentValue = (int)Interpolate.Ease(countInterpolate, startValue, countDistance, time, settings.countTime);
            }
        }
        screenPosition = VectorHelper.WorldToScreenPosition(transform.position, false);
        if (textComp != null)
        {
            string shown = ShownText;
            Rect bounds = Bounds(shown);
            if (!ReferenceEquals(textComp.text, shown))
            {
                textComp.text = shown;
            }
            UIHelper.UpdateBounds(textComp.rectTransform, bounds);
            textComp.transform.localScale = HalvexCore.Instance.RealScale;
        }
    }

    protected override void OnGUI()
    {
        if (text == null || settings == null || Halvex.GUI.IsNewUI)
        {
            return;
        }
        Color previousColor = GUI.color;
        GUISkin previousSkin = GUI.skin;
        Matrix4x4 previousMatrix = GUI.matrix;
        int previousDepth = GUI.depth;
        // Behind every box: a "Level Up!" rising as the gains box opens must not cross it.
        GUI.depth = DrawDepth;
        GUI.color = color;
        GUISkin? skin = settings.GUISkin ?? Halvex.BattleTexts?.GUISkin;
        if (skin != null)
        {
            GUI.skin = skin;
        }
        // The cameras move after this text's update: placed from the view just drawn, as the boxes are.
        screenPosition = VectorHelper.WorldToScreenPosition(transform.position, false);
        content.text = ShownText;
        GUI.matrix = HalvexCore.Instance.UIMatrix.Matrix;
        TextFormat format = settings.textFormat;
        GUIStyle style = settings.LabelStyle(GUI.skin);
        style.wordWrap = false;
        style.font = format.font ?? GUI.skin.label.font;
        style.fontSize = format.fontSize;
        style.fontStyle = format.fontStyle;
        Vector2 size = style.CalcSize(content);
        var bounds = new Rect(screenPosition.x - size.x / 2, screenPosition.y + drop - size.y / 2, size.x, size.y);
        if (format.showShadow)
        {
            style.normal.textColor = shadowColor;
            GUI.Label(format.GetShadowRect(bounds.position, bounds.size), content, style);
        }
        style.normal.textColor = textColor;
        GUI.Label(bounds, content, style);
        GUI.skin = previousSkin;
        GUI.matrix = previousMatrix;
        GUI.color = previousColor;
        GUI.depth = previousDepth;
    }

    protected override void OnDestroy()
    {
        FrameworkRun.Current.ShowingFlyingTexts.Remove(this);
        if (moveEvent != null && settings != null && moveEventData != null)
        {
            KeptMoveEvents.GiveBack(settings, moveEvent, moveEventData);
            moveEvent = null;
            moveEventData = null;
        }
        if (textComp != null)
        {
            Halvex.GUI.NewUIPool?.AddTextLabel(textComp);
            textComp = null;
        }
    }

    public void EventEnded() => EngineWrapper.Destroy(gameObject);

    public void DontDestroy()
    {
    }

    public void OnSceneLoaded()
    {
    }
}
