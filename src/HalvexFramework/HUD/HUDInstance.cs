using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.GUISystem;

namespace HalvexFramework.HUD;

/// <summary>
/// A running HUD: the box made from its definition, opened while the HUD is wanted and closed while it is not,
/// kept between showings. Its box runs in pause and never takes the focus.
/// </summary>
public class HUDInstance
{
    protected HUDSetting settings = null!;

    /// <summary>The HUD's box; kinds that make boxes on demand may have none.</summary>
    protected GUIBox? box;

    protected bool displaying;

    /// <summary>An outside switch: owners that tick their own instances set it before each tick.</summary>
    public bool visible = true;

    protected GameObject? displayObject;

    protected Vector3 displayOffset = Vector3.zero;

    public HUDInstance(HUDSetting settings)
    {
        this.settings = settings;
        box = CreateBox();
    }

    /// <summary>For kinds that store their own settings before making the box themselves.</summary>
    protected HUDInstance()
    {
    }

    public GUIBox? Box => box;

    public virtual void CloseAndUnregister() => CloseHUD();

    public virtual HUDSetting Settings => settings;

    /// <summary>The box was opened and not closed since.</summary>
    public virtual bool Displaying => displaying;

    /// <summary>Whether the box takes clicks; only the console HUD's does.</summary>
    public virtual bool IsControlable => false;

    /// <summary>A new box for the definition, filled with the type's content; opened at once while the HUD is displaying.</summary>
    public virtual GUIBox CreateBox()
    {
        GUIBox created = NewBox(settings, IsControlable, null);
        if (displaying)
        {
            OpenBox(created);
        }
        return created;
    }

    /// <summary>A box of the definition's template running in pause, never focused, with the type's content titled for the content.</summary>
    protected static GUIBox NewBox(HUDSetting definition, bool controlable, IContentSimple? titled)
    {
        GUIBox created = Halvex.GUIBoxes?.Create(definition.guiBoxID) ?? new GUIBox(new GUIBoxSetting());
        created.inPause = true;
        created.controlable = controlable;
        created.focusable = false;
        created.openFocused = false;
        created.hidden = definition.settings.HideEmptyHUD;
        if (definition.settings.CreateContent(definition) is { } content)
        {
            created.Content = content;
            if (titled is Combatants.Combatant combatant && content is CombatantHUDContent shown)
            {
                shown.Combatant = combatant;
            }
            content.SetName(definition.settings.GetTitle(titled));
        }
        return created;
    }

    public virtual string GetTitle(IContentSimple? content) => settings.settings.GetTitle(content);

    /// <summary>Runs each frame while the HUD is wanted.</summary>
    public virtual void UpdateFromTick()
    {
    }

    /// <summary>Makes the box follow a scene object, at the offset's x and y from its screen place.</summary>
    public virtual void SetTargetObject(GameObject? target, Vector3 offset)
    {
        displayObject = target;
        displayOffset = offset;
        if (target != null && box != null)
        {
            box.UpdateAtObjectPosition();
        }
    }

    public virtual bool IsVisible() => settings.settings.IsVisible(this);

    /// <summary>Shows the HUD while it is visible, switched on, not blocked and its type's condition holds; else closes it. Blocking beats the toggle.</summary>
    public virtual void Tick()
    {
        if (visible && settings.Toggle && !settings.Blocked && IsVisible())
        {
            if (displayObject != null)
            {
                UpdateHUDObjects();
            }
            UpdateFromTick();
            if (!displaying)
            {
                OpenHUD();
            }
        }
        else if (displaying)
        {
            CloseHUD();
        }
    }

    /// <summary>Opens the box anew: reset (its content is laid out again), placed at its object, then its opening starts.</summary>
    public virtual void OpenHUD()
    {
        displaying = true;
        if (box != null)
        {
            OpenBox(box);
        }
    }

    /// <summary>A box that follows another object than the display object moves to it.</summary>
    public virtual void UpdateHUDObjects()
    {
        if (box != null)
        {
            FollowDisplayObject(box);
        }
    }

    /// <summary>Moves a box of the instance to the display object when it follows another one.</summary>
    protected void FollowDisplayObject(GUIBox followed)
    {
        if (followed.AtObject != displayObject)
        {
            followed.baseOffset = new Vector2(displayOffset.x, displayOffset.y);
            followed.AtObject = displayObject;
        }
    }

    /// <summary>Opens a box of the instance anew: reset, placed at its object, then its opening starts.</summary>
    protected static void OpenBox(GUIBox opened)
    {
        opened.Reset();
        opened.UpdateAtObjectPosition();
        opened.InitIn();
    }

    /// <summary>Starts the closing of a box of the instance, unless it is closed or closing already.</summary>
    protected static void CloseBox(GUIBox closed)
    {
        if (closed.registered && !closed.IsClosing)
        {
            closed.InitOut();
        }
    }

    /// <summary>Makes a combatant box show the combatant, titled for it, unless it shows that one already.</summary>
    protected void ShowCombatant(GUIBox shown, Combatants.Combatant combatant)
    {
        if (shown.Content is CombatantHUDContent content && !ReferenceEquals(content.Combatant, combatant))
        {
            content.Combatant = combatant;
            content.SetName(GetTitle(combatant));
        }
    }

    /// <summary>A new box as <see cref="CreateBox"/> makes it, left closed for the caller to fill before it opens.</summary>
    protected GUIBox CreateClosedBox()
    {
        bool open = displaying;
        displaying = false;
        GUIBox created = CreateBox();
        displaying = open;
        return created;
    }

    /// <summary>Starts the box's closing; the instance keeps the box for the next opening.</summary>
    public virtual void CloseHUD()
    {
        displaying = false;
        if (box != null)
        {
            CloseBox(box);
        }
    }
}
