using Engine.ImmediateGUI;
using Engine.Mathematics;

namespace HalvexFramework.GUISystem;

/// <summary>How a controllable, focusable box looks while another box has the focus.</summary>
public class InactiveColor : BaseData
{
    /// <summary>Legacy path: the GUI background colour while the box draws.</summary>
    public bool setBC;
    public Color bColor = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>Legacy path: the GUI content colour while the box draws.</summary>
    public bool setCC;
    public Color cColor = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>The box's colour while unfocused: the start of its close fade, and its UI objects' colour.</summary>
    public bool setColor;
    public Color color = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>Sets the GUI colours for an unfocused box's legacy drawing.</summary>
    public void SetColors()
    {
        if (setBC)
        {
            GUI.backgroundColor = bColor;
        }
        if (setCC)
        {
            GUI.contentColor = cColor;
        }
    }
}
