using System.Diagnostics.CodeAnalysis;
using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Objects;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.TextSystem;

/// <summary>The definition of one flying text: its texts, counting, life time, look, position and the target's flash.</summary>
public class FlyingTextSettings : BaseData
{
    public string[]? text;
    public bool countToValue;
    public float startCountFrom;
    public EaseType countInterpolate = EaseType.Linear;
    public float countTime = 1;
    public HalvexMoveEvent? moveEvent;
    public float destroyTime = 3;
    public GUISkin? textSkin;
    public TextFormat textFormat = TextFormat.Default;
    public bool ownPositionSettings;
    public FlyingTextPositionSettings? positionSettings;
    public bool useFlash;
    public bool flashChildren;
    public bool shared;
    public bool setProp;
    public string prop = string.Empty;
    public bool isFloat;
    public FadeColorSettings? flash;

    private bool warned;

    public FlyingTextSettings()
    {
    }

    public FlyingTextSettings(string text)
    {
        this.text = LanguageTexts.Of(text);
    }

    /// <summary>Reads the fields, then the older form that stored the position settings inline.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("mountText"))
        {
            ownPositionSettings = true;
            positionSettings = new FlyingTextPositionSettings();
            positionSettings.SetData(data);
        }
    }

    public GUISkin? GUISkin => textSkin;

    /// <summary>The own position settings when chosen, else the battle texts' ones.</summary>
    public FlyingTextPositionSettings Position =>
        (ownPositionSettings ? positionSettings : null) ?? Halvex.BattleTexts?.flyingTextPositionSettings ?? (fallbackPosition ??= new FlyingTextPositionSettings());

    // Without battle texts, one zero position at the target.
    private FlyingTextPositionSettings? fallbackPosition;

    /// <summary>The move event's data, read from <see cref="moveEvent"/>, or null without one.</summary>
    internal DataObject? MoveEventData => moveEvent?.GetData().ToDataObject();

    // The label style the texts draw with, copied once a skin rather than once a text: each text sets what it
    // changes before every draw, and a draw keeps nothing of the style.
    private GUISkin? labelSkin;
    private GUIStyle? labelStyle;

    /// <summary>The kept copy of the skin's label style the texts of these settings draw with.</summary>
    internal GUIStyle LabelStyle(GUISkin skin)
    {
        if (labelStyle == null || !ReferenceEquals(labelSkin, skin))
        {
            labelStyle = new GUIStyle(skin.label);
            labelSkin = skin;
        }
        return labelStyle;
    }

    /// <summary>The text of the current language; none (after one warning) when the settings were never given a text.</summary>
    public string? CurrentText
    {
        get
        {
            string? current = LanguageTexts.Current(text);
            if (current == null && !warned)
            {
                warned = true;
                Engine.Diagnostics.Log.Warning("A flying text has no text for the current language: nothing is shown.");
            }
            return current;
        }
    }

    public void ShowText(string info, GameObject? gameObject)
    {
        if (EngineObject.IsMissing(gameObject) || CurrentText is not { } current)
        {
            return;
        }
        Position.CreateObjects(gameObject!).ShowText(current.Replace("%", info, StringComparison.Ordinal), gameObject!, this);
    }

    public void ShowNumber(int number, GameObject? gameObject)
    {
        if (EngineObject.IsMissing(gameObject) || CurrentText is null)
        {
            return;
        }
        Position.CreateObjects(gameObject!).ShowNumber(number, gameObject!, this);
    }

    public virtual void ShowText(string info, Combatant? combatant)
    {
        if (Shows(combatant, out GameObject? target, out string? current))
        {
            Position.CreateObjects(combatant!).ShowText(current.Replace("%", info, StringComparison.Ordinal), target, this);
        }
    }

    // The combatant's object to show a text over, and the text of the current language; false where nothing shows.
    private bool Shows(Combatant? combatant, [NotNullWhen(true)] out GameObject? target, [NotNullWhen(true)] out string? current)
    {
        target = combatant?.GameObject;
        current = CurrentText;
        return target != null && !EngineObject.IsMissing(target) && current != null;
    }

    public virtual void ShowNumber(int number, Combatant? combatant)
    {
        if (combatant?.GameObject is not { } target || EngineObject.IsMissing(target) || CurrentText is null)
        {
            return;
        }
        Position.CreateObjects(combatant).ShowNumber(number, target, this);
    }

    /// <summary>Counting when <see cref="countToValue"/> is set, else the number as plain text.</summary>
    public void ShowValue(int number, Combatant? combatant)
    {
        if (countToValue)
        {
            ShowNumber(number, combatant);
        }
        else if (Shows(combatant, out GameObject? target, out string? current))
        {
            // The number written straight into the text: most actions show one.
            Position.CreateObjects(combatant!).ShowText(FlyingText.WithNumber(current, number), target, this);
        }
    }
}
