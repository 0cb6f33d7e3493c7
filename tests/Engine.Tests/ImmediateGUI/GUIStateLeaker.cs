using Engine.Mathematics;
using Engine.Objects;

namespace Engine.Tests.ImmediateGUI;

/// <summary>Leaves a scaled matrix, a tint and a depth behind after its GUI pass.</summary>
public sealed class GUIStateLeaker : Behaviour
{
    protected override void OnGUI()
    {
        Engine.ImmediateGUI.GUI.matrix = Matrix4x4.Scale(new Vector3(2f, 2f, 1f));
        Engine.ImmediateGUI.GUI.color = Color.red;
        Engine.ImmediateGUI.GUI.depth = 5;
    }
}
