using Engine.Mathematics;
using Engine.Objects;

namespace Engine.Tests.GUI;

/// <summary>Leaves a scaled matrix, a tint and a depth behind after its GUI pass.</summary>
public sealed class GUIStateLeaker : Behaviour
{
    protected override void OnGUI()
    {
        Engine.GUI.GUI.matrix = Matrix4x4.Scale(new Vector3(2f, 2f, 1f));
        Engine.GUI.GUI.color = Color.red;
        Engine.GUI.GUI.depth = 5;
    }
}
