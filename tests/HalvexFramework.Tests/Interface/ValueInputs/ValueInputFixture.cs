using Engine.Content;
using HalvexFramework.GUISystem;
using HalvexFramework.UI;

namespace HalvexFramework.Tests.Interface.ValueInputs;

/// <summary>A 600 × 400 box template at (100, 100) with padding 10, line spacing 10, field spacing 10; an owner that notes what it hears.</summary>
public abstract class ValueInputFixture : HeadlessFixture
{
    private protected readonly RecordingValueChoice owner = new();

    private GUIBoxSetting? setting;

    protected GUIBoxSetting Setting => setting ?? throw new InvalidOperationException("Start first.");

    protected void Start(bool newUI = false)
    {
        var files = new List<(string, DataObject)>
        {
            ("guiBoxes", DataKeys.Of(("data", new DataObject?[] { DataKeys.Of(("name", "Values"), ("boxBounds", new[] { 100f, 100f, 600f, 400f })) }))),
        };
        if (newUI)
        {
            files.Add(("menuSettings", DataKeys.Of(("guiSystemType", 1))));
        }
        StartFramework([.. files]);
        setting = Halvex.GUIBoxes!.Get(0)!;
    }

    /// <summary>A box of the template with the rows, laid out; on the legacy path as after a first draw with the default skin.</summary>
    protected (GUIBox Box, ValueInputContent Content) Open(string text, params BaseValueInput?[] rows) => Open(text, null, rows);

    protected (GUIBox Box, ValueInputContent Content) Open(string text, Action<GUIBoxSetting>? change, params BaseValueInput?[] rows)
    {
        if (setting == null)
        {
            Start();
        }
        change?.Invoke(Setting);
        GUIBox box = Halvex.GUIBoxes!.Create(0);
        box.lastSkin = GUISkin.CreateDefault();
        var content = new ValueInputContent(text, string.Empty, [.. rows], owner, null);
        box.Content = content;
        box.InitIn();
        content.Init(box);
        return (box, content);
    }

    protected static void Key(int id, float value) => Halvex.InputKeys!.Get(id)!.SetAxis(value);

    protected static void Accept() => Key(3, 1);

    protected static void Cancel() => Key(4, 1);
}
