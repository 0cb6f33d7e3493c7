using Engine.Mathematics;
using Engine.Objects;

namespace Engine.Tests.ImmediateGUI;

/// <summary>Draws one button in its GUI pass and counts its clicks.</summary>
public sealed class ClickCounter : Behaviour
{
    public int Clicks { get; private set; }

    protected override void OnGUI()
    {
        if (Engine.ImmediateGUI.GUI.Button(new Rect(100f, 100f, 200f, 50f), "Count"))
        {
            Clicks++;
        }
    }
}
