using BenchmarkDotNet.Attributes;
using Engine.GUI;
using Engine.Input;
using Engine.Mathematics;

namespace Benchmarks.Gui;

/// <summary>One frame of input polling and a GUI pass of wrapped labels, boxes and buttons; should allocate nothing.</summary>
[MemoryDiagnoser]
public class GuiFrameBenchmark
{
    private const string Text = "The quick brown fox jumps over the lazy dog, twice, then rests a while.";
    private readonly ScriptedInputSource device = new();
    private readonly GUIContent content = new(Text);

    [Params(60)]
    public int Controls { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Input.Reset();
        GUI.Reset();
        Input.Source = device;
        device.MoveMouse(40f, 700f);
        RunFrame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Input.Reset();
        GUI.Reset();
    }

    [Benchmark]
    public int RunFrame()
    {
        Input.BeginFrame(1f / 60f);
        GUI.BeginFrame(1280, 720);
        GUI.matrix = Matrix4x4.Scale(new Vector3(1.5f, 1.5f, 1f));
        var clicks = 0;
        for (var i = 0; i < Controls; i++)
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
                    clicks += GUI.Button(rect, "Button") ? 1 : 0;
                    break;
            }
        }

        GUI.EndFrame();
        return clicks + GUI.Commands.Count;
    }
}
