using Engine.ImmediateGUI;
using Engine.InputSystem;
using Engine.Mathematics;

namespace Benchmarks.Gui;

/// <summary>
/// One frame of input polling and a scaled GUI pass of wrapped labels, boxes and buttons, with the
/// pointer over the controls. Shared by the benchmark and its test.
/// </summary>
public sealed class GuiFrameScenario : IDisposable
{
    private const string Text = "The quick brown fox jumps over the lazy dog, twice, then rests a while.";
    private readonly GUIContent content = new(Text);
    private readonly int controls;

    public GuiFrameScenario(int controls)
    {
        this.controls = controls;
        Input.Reset();
        GUI.Reset();
        Device = new ScriptedInputSource();
        Input.Source = Device;
        Device.MoveMouse(40f, 700f);

        // The first frame grows the command list and layout buffers; measure after it.
        RunFrame();
    }

    public ScriptedInputSource Device { get; }

    public int Clicks { get; private set; }

    public void RunFrame()
    {
        Input.BeginFrame(1f / 60f);
        GUI.BeginFrame(1280, 720);
        GUI.matrix = Matrix4x4.Scale(new Vector3(1.5f, 1.5f, 1f));
        for (int i = 0; i < controls; i++)
        {
            var rect = new Rect(10f, i * 12f, 300f, 60f);
            switch (i % 3)
            {
                case 0:
                    GUI.Label(rect, content);
                    break;
                case 1:
                    GUI.Box(rect, Text);
                    break;
                default:
                    Clicks += GUI.Button(rect, "Button") ? 1 : 0;
                    break;
            }
        }

        GUI.EndFrame();
    }

    public void Dispose()
    {
        Input.Reset();
        GUI.Reset();
    }
}
