using Engine.Mathematics;
using HalvexFramework.Controls;
using HalvexFramework.GUISystem;

namespace HalvexFramework.HUD;

/// <summary>
/// The box of a control HUD: its on-screen buttons, axes and joysticks, each ticked after the box's own tick, so a
/// key holds a control's value until the GUI handler clears the on-screen axes at the next GUI tick.
/// </summary>
public class ControlHUDContent : HUDBoxContent
{
    private readonly ControlHUDSetting setting;
    private readonly List<InputKey> keys;
    private readonly List<InputKey?> keys2;
    private float scrollSize;
    private float newHeight;

    public ControlHUDContent(ControlHUDSetting setting)
    {
        this.setting = setting;
        keys = new List<InputKey>(setting.element.Length);
        keys2 = new List<InputKey?>(setting.element.Length);
        for (int i = 0; i < setting.element.Length; i++)
        {
            HUDControl control = setting.element[i];
            keys.Add(InputKeysSettings.Key(control.keyID));
            keys2.Add(control.type == HUDControlType.Joystick ? InputKeysSettings.Key(control.keyID2) : null);
        }
        newContent = true;
    }

    /// <summary>Per element, the key it feeds.</summary>
    public IReadOnlyList<InputKey> Keys => keys;

    /// <summary>Per element, a joystick's second key; none for other controls.</summary>
    public IReadOnlyList<InputKey?> Keys2 => keys2;

    public override void Tick()
    {
        base.Tick();
        if (box == null)
        {
            return;
        }
        IsInterfaceTick();
        for (int i = 0; i < setting.element.Length; i++)
        {
            setting.element[i].Tick(this, i);
        }
    }

    public override void Closed()
    {
        for (int i = 0; i < setting.element.Length; i++)
        {
            setting.element[i].Close();
        }
        CloseInterface();
    }

    public override void Init(GUIBox box)
    {
        if (!newContent && this.box != null)
        {
            return;
        }
        this.box = box;
        box.uiComponent?.ToPoolRecalculate();
        Vector4 padding = box.settings.boxPadding;
        CalculateContent(box.bounds.width - padding.x - padding.z, false);
        newContent = false;
    }

    /// <summary>The box fits the controls' height, or scrolls them; a scrolling box too tall is laid out again, narrower by the scrollbar.</summary>
    public void CalculateContent(float width, bool recalced)
    {
        if (box == null)
        {
            return;
        }
        GUIBoxSetting settings = box.settings;
        Vector4 padding = settings.boxPadding;
        box.boxPadding = padding;
        float height = 0;
        for (int i = 0; i < setting.element.Length; i++)
        {
            Rect r = setting.element[i].bounds;
            height = MathF.Max(height, r.y + r.height);
        }
        FitHeight(box, height + padding.y + padding.w, new Rect(padding.x, padding.y, width, height));
        contentBounds = new Rect(padding.x, padding.y, box.bounds.width - padding.x - padding.z, box.bounds.height - padding.y - padding.w);
        if (!recalced && settings.heightAdjustment == BoxHeightAdjustment.Scroll && height > contentBounds.height)
        {
            CalculateContent(width - ScrollbarWidth(box) - settings.scrollPadding, true);
            return;
        }
        AdjustVerticalContentPosition(contentBounds.height - height);
        box.ContentUpdated();
    }

    protected override HUDImageSettings Images => setting.image;

    public override void ShowWindow()
    {
        if (box == null)
        {
            return;
        }
        box.SetGUIColor(false);
        bool shifted = BeginContentGroup();
        newHeight = 0;
        for (int i = 0; i < setting.element.Length; i++)
        {
            HUDControl control = setting.element[i];
            box.SetGUIColor(control.noFlash);
            control.Show();
            box.SetGUIColor(false);
            newHeight = MathF.Max(newHeight, control.bounds.y + control.bounds.height);
        }
        EndContentGroup(shifted);
        if (box.settings.heightAdjustment == BoxHeightAdjustment.Scroll)
        {
            scrollSize = newHeight;
        }
    }

    /// <summary>Legacy path: the height the controls took when last drawn, which a scrolling box scrolls.</summary>
    public float ScrollSize => scrollSize;

    public override void CreateNewUI()
    {
        if (box?.gameObject == null)
        {
            return;
        }
        if (UpdatePanel() is { } panel)
        {
            for (int i = 0; i < setting.element.Length; i++)
            {
                setting.element[i].CreateObjects(box, panel);
            }
        }
        FinishNewUI();
    }

    public override bool CheckDrop(DragInfo drag, Vector2 position, ref GUIBoxAudioType playDropAudio) => false;
}
