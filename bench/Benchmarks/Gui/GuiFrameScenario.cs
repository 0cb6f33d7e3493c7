using Engine.ImmediateGUI;
using Engine.InputSystem;
using Engine.Mathematics;

namespace Benchmarks.Gui;

/// <summary>
/// One frame of input polling and a scaled GUI pass of wrapped labels, boxes and buttons, with the
/// pointer over the controls; or a frame with one wrapped label of 420 characters. Shared by the benchmark and its test.
/// </summary>
public sealed class GuiFrameScenario : IDisposable
{
    private const string Text = "The quick brown fox jumps over the lazy dog, twice, then rests a while.";
    private readonly GUIContent content = new(Text);
    private readonly GUIContent paragraph = new(Paragraph());
    private readonly int controls;

    public GuiFrameScenario(int controls, IFontMetrics? metrics = null)
    {
        this.controls = controls;
        Input.Reset();
        GUI.Reset();
        if (metrics != null)
        {
            GUI.FontMetrics = metrics;
        }

        Device = new ScriptedInputSource();
        Input.Source = Device;
        Device.MoveMouse(40f, 700f);

        // The first frames grow the command list and layout buffers; measure after them.
        RunFrame();
        RunWrappedLabel();
    }

    /// <summary>The long label's text.</summary>
    public string LongText => paragraph.text;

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

    /// <summary>One frame whose GUI pass is a single word-wrapped label of 420 characters.</summary>
    public void RunWrappedLabel()
    {
        Input.BeginFrame(1f / 60f);
        GUI.BeginFrame(1280, 720);
        GUI.Label(new Rect(10f, 10f, 360f, 600f), paragraph);
        GUI.EndFrame();
    }

    public void Dispose()
    {
        Input.Reset();
        GUI.Reset();
    }

    // The sentence over and over, cut at 420 characters.
    private static string Paragraph() => string.Join(" ", Enumerable.Repeat(Text, 6))[..420];
}
