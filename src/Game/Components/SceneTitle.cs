using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Runtime;

namespace Game.Components;
/// <summary>A line of text centred at the top of the screen, drawn in the GUI pass; scene files set its fields.</summary>
public sealed class SceneTitle : Behaviour
{
    public string text = "";
    public int fontSize = 48;
    public Color color = Color.white;

    /// <summary>Distance from the top of the screen, in GUI pixels.</summary>
    public float top = 40f;

    private GUIStyle? style;

    protected override void OnGUI()
    {
        if (style == null || style.fontSize != fontSize || style.normal.textColor != color)
        {
            style = new GUIStyle(GUI.skin.label) { fontSize = fontSize, alignment = TextAnchor.UpperCenter };
            style.normal.textColor = color;
        }
        // Screen pixels, whatever matrix an earlier OnGUI left behind (the framework scales its own GUI).
        Matrix4x4 matrix = GUI.matrix;
        GUI.matrix = Matrix4x4.identity;
        GUI.Label(new Rect(0f, top, Screen.width, fontSize * 2f), text, style);
        GUI.matrix = matrix;
    }
}
