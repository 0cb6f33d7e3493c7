using Engine.Mathematics;
using Engine.Objects;

namespace Engine.Tests.ImmediateGUI;

/// <summary>Records the GUI state its own GUI pass starts with.</summary>
public sealed class GUIStateReader : Behaviour
{
    public (Matrix4x4 Matrix, Color Color, int Depth) Seen { get; private set; }

    protected override void OnGUI() => Seen = (Engine.ImmediateGUI.GUI.matrix, Engine.ImmediateGUI.GUI.color, Engine.ImmediateGUI.GUI.depth);
}
