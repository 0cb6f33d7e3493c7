/*
 * Keeps a boolean in step with a toggle on both drawing paths. On the legacy path ShowField draws
 * the toggle and reads it back in the same pass. On the retained path CreateObject builds it from
 * a template, Changed reports a user's click by row index, and value follows only when
 * UpdateObjectInput copies the state back. CreateField has to run first, since both paths place
 * the control by fieldRect.
 */
using System.Collections;
using Engine.ImmediateGUI;
using Engine.Objects;
using Engine.UI;
using HalvexFramework.GUISystem;

namespace HalvexFramework.UI;

/// <summary>A row with a toggle.</summary>
public class BoolValueInput : BaseValueInput
{
    public bool value;

    protected Toggle? toggle;
    protected Action<bool>? listener;

    private ButtonClick? callback;
    private int index;

    public BoolValueInput(bool value, string fieldName)
    {
        this.value = value;
        this.fieldName = fieldName ?? string.Empty;
    }

    public Toggle? Toggle => toggle;

    public override void CreateField(GUIBox box, ref Engine.Mathematics.Rect textBounds, ref float contentHeight, ref float maxXPos, ref float maxValueWidth)
    {
        base.CreateField(box, ref textBounds, ref contentHeight, ref maxXPos, ref maxValueWidth);
        GUIBoxSkins skins = box.Skins;
        // Comes after the base layout because it corrects that result: a field height of 20 with a
        // kept template height of 30 adds 10 to contentHeight, so the next row starts lower.
        KeepPrefabHeight(skins.toggleInputPrefab, skins.keepToggleInputHeight, ref contentHeight);
    }

    public override bool ShowField(GUIBox box, int index, bool selected, GUIStyle textStyle)
    {
        GUIStyle style = NameStyle(box, textStyle);
        ShowName(style);
        bool old = value;
        value = GUI.Toggle(fieldRect, value, GUIContent.none, GUI.skin.toggle);
        return value != old;
    }

    public override bool TakesAccept => true;

    public override bool OkPressed()
    {
        Flip();
        return true;
    }

    /// <summary>
    /// The sign of the step is ignored, since with two states either direction leads to the other
    /// one.
    /// </summary>
    public override bool HorizontalChange(int add)
    {
        Flip();
        return true;
    }

    /// <summary>
    /// Writes value before the toggle, so it already holds the new state if the assignment raises
    /// onValueChanged.
    /// </summary>
    private void Flip()
    {
        value = !value;
        if (toggle != null && !EngineObject.IsMissing(toggle))
        {
            toggle.isOn = value;
        }
    }

    public override void CreateObject(int index, GUIBox box, GameObject parent, ButtonClick callback)
    {
        base.CreateObject(index, box, parent, callback);
        toggle = null;
        this.callback = callback;
        this.index = index;
        if (InstantiatePrefab(box, box.Skins.toggleInputPrefab, "Toggle", parent) is not { } instance)
        {
            return;
        }
        toggle = instance.GetComponentInChildren<Toggle>(true);
        if (toggle == null)
        {
            return;
        }
        // Kept in a field because ToPool must pass RemoveListener the same delegate that was added
        // here.
        listener ??= Changed;
        // Set while inactive, so the template's own handlers do not hear the prefilled value as a change.
        instance.SetActive(false);
        toggle.isOn = value;
        toggle.onValueChanged.AddListener(listener);
        Halvex.StartCoroutine(Reactivate(instance));
    }

    private void Changed(bool isOn) => callback?.Invoke(index);

    /// <summary>
    /// A frame passes before the instance is shown, and it may be destroyed in that time, hence the
    /// second check.
    /// </summary>
    private static IEnumerator Reactivate(GameObject instance)
    {
        yield return null;
        if (!EngineObject.IsMissing(instance))
        {
            instance.SetActive(true);
        }
    }

    public override void ToPool()
    {
        if (toggle != null && listener != null && !EngineObject.IsMissing(toggle))
        {
            toggle.onValueChanged.RemoveListener(listener);
        }
    }

    public override void UpdateObjectInput()
    {
        if (toggle != null && !EngineObject.IsMissing(toggle))
        {
            value = toggle.isOn;
        }
    }
}
