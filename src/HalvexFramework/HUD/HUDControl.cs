using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using Engine.UI;
using HalvexFramework.Behaviours;
using HalvexFramework.Controls;
using HalvexFramework.GUISystem;

namespace HalvexFramework.HUD;

/// <summary>
/// One on-screen touch control: a button that presses an input key, an axis that sets a key's axis by how far a
/// finger is dragged from its centre, or a joystick that sets two keys at once. A finger is taken only in the frame
/// it begins inside the control, and the control's state is shared by every box showing it.
/// </summary>
public class HUDControl : BaseData
{
    public HUDControlType type = HUDControlType.PositiveButton;

    /// <summary>The key that receives the control's state; for a joystick that of the axis <see cref="axisType"/> names.</summary>
    public int keyID;

    public ColumnFill axisType = ColumnFill.Horizontal;
    public bool invertAxis;

    /// <summary>A joystick's other axis's key.</summary>
    public int keyID2;

    public bool invertAxis2;

    /// <summary>The axis's centre; x = 0, y = 0 is the upper left corner of the control's bounds.</summary>
    public Vector2 axisCenter = Vector2.zero;

    /// <summary>The distance from the centre that gives the full value, and the farthest the knob moves.</summary>
    public float maxDist = 50;

    public bool autoRelease;
    public float releaseDist = 200;

    /// <summary>A button lets its finger go when the finger leaves its bounds.</summary>
    public bool autoRelB;

    public AudioClip? audioClip;
    public float volume = 1;
    public BaseImage image = new();

    /// <summary>The normal image's rectangle.</summary>
    public Rect imgBounds = new(0, 0, 100, 100);

    /// <summary>A pressed image exists.</summary>
    public bool usePressed;

    public BaseImage? pressedImage;

    /// <summary>The pressed image's rectangle.</summary>
    public Rect pImgBounds = new(0, 0, 100, 100);

    /// <summary>Seconds the pressed state stays shown after the control was last used.</summary>
    public float pTime;

    public bool box;
    public bool noFlash;

    /// <summary>x = 0, y = 0 is the upper left corner of the box's content area.</summary>
    public Rect bounds = new(0, 0, 300, 100);

    public bool showBackground;
    public DisplayImage? bg;

    // Run-time state shared by every box that shows the control.
    private float timeout;
    private int fingerID = -1;
    private bool pressed;
    private Vector2 pOff = Vector2.zero;
    private GameObject? gameObject;

    /// <summary>The control was used in this tick or its pressed time runs.</summary>
    public virtual bool IsPressed => timeout > 0 || pressed;

    /// <summary>The knob's offset from the axis centre.</summary>
    public virtual Vector2 PositionOffset => pOff;

    /// <summary>The finger the control holds, -1 for none.</summary>
    public int FingerID => fingerID;

    /// <summary>Axis and joystick controls move their shown image with the finger.</summary>
    public bool IsAxis => type is HUDControlType.Axis or HUDControlType.Joystick;

    public void Close()
    {
        timeout = 0;
        fingerID = -1;
        pressed = false;
    }

    public void PlayClip()
    {
        if (audioClip != null)
        {
            Halvex.Audio?.PlayOneShot(audioClip, volume * Halvex.Game.SoundVolume);
        }
    }

    /// <summary>Sends the value to the key's on-screen axis, negative unless the direction is positive.</summary>
    public static void SetAxis(InputKey key, float value, float direction) => key.SetAxisHUD(direction > 0 ? value : -value);

    /// <summary>One GUI tick of the control in the content's box: takes a new finger, follows it and sends its keys' values.</summary>
    public void Tick(ControlHUDContent content, int index)
    {
        pressed = false;
        pOff = Vector2.zero;
        if (timeout > 0)
        {
            timeout -= HalvexCore.Instance.GUITimeDelta;
        }
        if (content.Box is not { } shownIn)
        {
            return;
        }
        TouchControl touch = Halvex.Control.Touch;
        bool taken = false;
        if (fingerID == -1)
        {
            fingerID = touch.GetStartWithin(shownIn.windowRect, shownIn.guiLayer);
            if (fingerID == -1)
            {
                return;
            }
            taken = true;
        }
        Vector2 screen = touch.GetPosition(fingerID);
        Vector3 gui = shownIn.guiLayer.GetScreenPosition(new Vector3(screen.x, screen.y, 0));
        var p = new Vector2(gui.x - shownIn.windowRect.x - shownIn.boxPadding.x, gui.y - shownIn.windowRect.y - shownIn.boxPadding.y);
        // A finger new to the control that began outside it is left for the next control.
        if (taken && !bounds.Contains(p))
        {
            fingerID = -1;
            return;
        }
        if (IsAxis)
        {
            p -= bounds.position;
            if (autoRelease && Vector2.Distance(p, axisCenter) > releaseDist)
            {
                fingerID = -1;
                return;
            }
        }
        else if (autoRelB && !bounds.Contains(p))
        {
            fingerID = -1;
            return;
        }
        InputKey key = content.Keys[index];
        InputKey? key2 = content.Keys2[index];
        bool up = touch.IsPhase(fingerID, InputHandling.Up);
        if (touch.IsPhase(fingerID, InputHandling.Down))
        {
            key.SetDownTime();
            key2?.SetDownTime();
        }
        else if (up)
        {
            key.ReleaseDownTime();
            key2?.ReleaseDownTime();
        }
        if (touch.IsPhase(fingerID, key.handling))
        {
            Use(p, key, key2);
        }
        touch.Use(fingerID);
        if (up || !touch.HasFingerID(fingerID))
        {
            fingerID = -1;
        }
    }

    private void Use(Vector2 p, InputKey key, InputKey? key2)
    {
        pressed = true;
        timeout = pTime;
        switch (type)
        {
            case HUDControlType.PositiveButton:
                PlayClip();
                key.SetAxisHUD(invertAxis ? -1 : 1);
                break;
            case HUDControlType.NegativeButton:
                PlayClip();
                key.SetAxisHUD(invertAxis ? 1 : -1);
                break;
            case HUDControlType.Axis:
                if (axisType == ColumnFill.Horizontal)
                {
                    pOff = Shortened(new Vector2(p.x - axisCenter.x, 0));
                    SendHorizontal(key, p, invertAxis);
                }
                else
                {
                    pOff = Shortened(new Vector2(0, p.y - axisCenter.y));
                    SendVertical(key, p, invertAxis);
                }
                break;
            default:
                pOff = Shortened(p - axisCenter);
                if (axisType == ColumnFill.Horizontal)
                {
                    SendHorizontal(key, p, invertAxis);
                    if (key2 != null)
                    {
                        SendVertical(key2, p, invertAxis2);
                    }
                }
                else
                {
                    SendVertical(key, p, invertAxis);
                    if (key2 != null)
                    {
                        SendHorizontal(key2, p, invertAxis2);
                    }
                }
                break;
        }
    }

    private void SendHorizontal(InputKey key, Vector2 p, bool invert)
    {
        float offset = p.x - axisCenter.x;
        SetAxis(key, AxisValue(offset), invert ? -offset : offset);
    }

    // Dragging up, towards smaller y, gives positive values.
    private void SendVertical(InputKey key, Vector2 p, bool invert)
    {
        float offset = axisCenter.y - p.y;
        SetAxis(key, AxisValue(offset), invert ? -offset : offset);
    }

    // With no distance for the full value any drag off the centre gives it.
    private float AxisValue(float offset)
    {
        float distance = MathF.Abs(offset);
        if (maxDist <= 0)
        {
            return distance > 0 ? 1 : 0;
        }
        return MathF.Min(distance, maxDist) / maxDist;
    }

    private Vector2 Shortened(Vector2 offset)
    {
        if (maxDist <= 0)
        {
            return Vector2.zero;
        }
        float length = offset.magnitude;
        return length > maxDist ? offset * (maxDist / length) : offset;
    }

    /// <summary>Legacy path: the box, background and the normal or pressed image; axes and joysticks move the image with the knob.</summary>
    public void Show()
    {
        if (box)
        {
            GUI.Box(bounds, string.Empty);
        }
        if (showBackground && bg != null)
        {
            bg.Show(bounds.x, bounds.y);
        }
        GUI.BeginGroup(bounds);
        if (IsPressed && usePressed && pressedImage != null)
        {
            pressedImage.Show(Placed(pImgBounds));
        }
        else
        {
            image.Show(Placed(imgBounds));
        }
        GUI.EndGroup();
    }

    private Rect Placed(Rect imageBounds)
    {
        if (IsAxis)
        {
            imageBounds.x += axisCenter.x + pOff.x;
            imageBounds.y += axisCenter.y + pOff.y;
        }
        return imageBounds;
    }

    /// <summary>Retained path: the control's object under the parent, whose component swaps and moves its images every frame.</summary>
    public void CreateObjects(GUIBox shownIn, GameObject parent)
    {
        if (gameObject != null && !EngineObject.IsMissing(gameObject))
        {
            EngineObject.Destroy(gameObject);
        }
        GameObject control = UIHelper.CreateBaseObject("ControlHUD", bounds, parent);
        gameObject = control;
        var size = new Rect(0, 0, bounds.width, bounds.height);
        if (box && shownIn.Skins.contentBoxPrefab is { } prefab)
        {
            GameObject instance = UIHelper.InstantiateObject(prefab, MultiHUDContent.BoxObjectName, size, control);
            shownIn.uiComponent?.AddPrefab(prefab, instance);
        }
        if (showBackground && bg?.Create(0, 0) is { } background)
        {
            background.CreateObject(shownIn, control, noFlash, false);
        }
        GameObject element = UIHelper.CreateBaseObject("HUD Element", size, control);
        RectTransform? normal = ImageObject(shownIn, image, imgBounds, element);
        RectTransform? held = null;
        if (usePressed && pressedImage != null)
        {
            held = ImageObject(shownIn, pressedImage, pImgBounds, element);
            held?.gameObject.SetActive(false);
        }
        control.AddComponent<ControlHUDElementComponent>().Init(normal, held, this);
    }

    private RectTransform? ImageObject(GUIBox shownIn, BaseImage shown, Rect imageBounds, GameObject parent)
    {
        if (shown.Create(Placed(imageBounds)) is not { } label)
        {
            return null;
        }
        label.CreateObject(shownIn, parent, noFlash, false);
        return label.rectTransform;
    }
}
