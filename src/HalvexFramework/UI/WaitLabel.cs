using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.GUISystem;

namespace HalvexFramework.UI;

/// <summary>A typing pause: the typing walk reads its time and removes it; it draws nothing on either path.</summary>
public class WaitLabel : BaseLabel
{
    /// <summary>The pause in seconds.</summary>
    public float time;

    public WaitLabel(float time)
    {
        this.time = time;
    }

    public override bool DrawsFromLayout => true;

    public override int Length => 0;

    public override void Show(GUIStyle guiStyle)
    {
    }

    public override void Show(GUIStyle guiStyle, int length)
    {
    }

    public override void ShowAt(Vector2 position, GUIStyle guiStyle)
    {
    }

    public override void ChangeX(float add)
    {
    }

    public override void ChangeY(float add)
    {
    }

    public override void CreateObject(GUIBox? box, GameObject? parent, bool addNoFlash, bool poolUnregister)
    {
    }

    public override void NewUITyping(int length, bool show)
    {
    }
}
