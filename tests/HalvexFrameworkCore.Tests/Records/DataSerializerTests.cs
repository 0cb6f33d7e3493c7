/*
 * Checks the conversion of records to DataObject trees and back, both in memory and through XML
 * text. Most tests use the Everything record, which has fields of many kinds: Changed fills one,
 * and the tests read its tree into a second, fresh record. Other tests build small trees by hand
 * to reach cases a writer would not produce, such as unknown type names. Reading is forgiving: a
 * missing key keeps the field's value, and an unusable type name gives null with a warning.
 */
using Engine.Content;
using Engine.Diagnostics;
using Engine.Mathematics;
using HalvexFramework;
using HalvexFramework.AI.Steps;
using HalvexFramework.Events.Steps;
using HalvexFramework.UI;
using HalvexFramework.XML;
using HalvexFrameworkCore.Tests.Records.Fixtures;

namespace HalvexFrameworkCore.Tests.Records;

public class DataSerializerTests
{
    /// <summary>
    /// xUnit creates the class once per test, so the registration runs again before each of them.
    /// </summary>
    public DataSerializerTests() => TestTypes.Register();

    /// <summary>
    /// Writes the tree as text and parses it again, so number formats and escaping are tested too,
    /// not just the tree in memory.
    /// </summary>
    private static DataObject ThroughText(DataObject data) => new XMLParser(data.GetXMLString("record", 0)).Parse();

    /// <summary>
    /// Several values strain the text form: markup characters and quotes in the title, an empty
    /// string among the tags, a very small float, and null places in entries and steps.
    /// </summary>
    private static Everything Changed() => new()
    {
        count = 42,
        element = Element.Ice,
        ratio = -2.75f,
        enabled = false,
        title = "Grüße <&> \"quoted\"",
        ids = [5, -6, 7],
        weights = [1e-5f, 3],
        flags = [false, true],
        tags = ["x", "", "z"],
        stats = new Stats { hp = 99, speed = 4 },
        entries = [new Entry { name = "First", level = 3 }, null, new Entry { name = "Third" }],
        position2 = new Vector2(-1, 0.5f),
        position = new Vector3(7, 8, 9),
        tint4 = new Vector4(0.1f, 0.2f, 0.3f, 0.4f),
        path = [new Vector3(1, 0, 0), new Vector3(0, 1, 0)],
        area = new Rect(10, 20, 30, 40),
        color = new Color(0.25f, 0.5f, 0.75f, 1),
        palette = [Color.black, Color.clear],
        curve = new AnimationCurve(new Keyframe(0, 1, 2, 3), new Keyframe(4, 5, 6, 7)),
        mask = new LayerMask(1 << 9),
        steps = [new SayTextStep { text = "Hello", nodeName = "greeting" }, null, new PauseStep { time = 2.5f }],
        widget = new ValueBarSetting { width = 12 },
    };

    [Fact]
    public void RecordTreeRoundTripsThroughXmlText()
    {
        Everything written = Changed();
        var read = new Everything();
        read.SetData(ThroughText(written.GetData()));

        Assert.Equal(42, read.count);
        Assert.Equal(Element.Ice, read.element);
        Assert.Equal(-2.75f, read.ratio);
        Assert.False(read.enabled);
        Assert.Equal(written.title, read.title);
        Assert.Equal(written.ids, read.ids);
        Assert.Equal(written.weights, read.weights);
        Assert.Equal(written.flags, read.flags);
        Assert.Equal(written.tags, read.tags);
        Assert.Equal((99, 4f), (read.stats!.hp, read.stats.speed));
        Assert.Equal(3, read.entries!.Length);
        Assert.Equal(("First", 3), (read.entries[0]!.name, read.entries[0]!.level));
        Assert.Equal("Default Entry", read.entries[1]!.name); // the text form has no null element
        Assert.Equal("Third", read.entries[2]!.name);
        Assert.Equal(written.position2, read.position2);
        Assert.Equal(written.position, read.position);
        Assert.Equal(written.tint4, read.tint4);
        Assert.Equal(written.path, read.path);
        Assert.Equal(written.area, read.area);
        Assert.Equal(written.color, read.color);
        Assert.Equal(written.palette, read.palette);
        Assert.Equal(written.curve!.keys, read.curve!.keys);
        Assert.Equal(1 << 9, read.mask.value);
        Assert.Equal(5, read.afterBroken);

        Assert.Equal(3, read.steps!.Length);
        SayTextStep text = Assert.IsType<SayTextStep>(read.steps[0]);
        Assert.Equal(("Hello", "greeting"), (text.text, text.nodeName));
        // A null step has no type name to write, so after the text form it comes back as a plain
        // CoreEventStep.
        Assert.IsType<CoreEventStep>(read.steps[1]);
        Assert.Equal(2.5f, Assert.IsType<PauseStep>(read.steps[2]).time);
        Assert.Equal(12, Assert.IsType<ValueBarSetting>(read.widget).width);
    }

    [Fact]
    public void NullElementsKeepTheirPlaceInTheTree()
    {
        DataObject data = Changed().GetData();
        // Unlike the text form, the tree in memory can hold a null element, so the places of the
        // others do not shift.
        Assert.Null(data.GetFileArray("entries")![1]);

        var read = new Everything();
        read.SetData(data);
        Assert.Equal(3, read.entries!.Length);
        Assert.Null(read.entries[1]);
        Assert.Null(read.steps![1]);
    }

    [Fact]
    public void AssetFieldsRoundTripThroughADataFilesLookUp()
    {
        var texture = new Texture2D(2, 2);
        var battle = new HalvexBattleEvent();
        var intro = new HalvexGameEvent();
        var project = new HalvexProjectAsset();
        var written = new WithAssets { icon = texture, picture = texture, onUse = battle, intro = intro, general = project };

        // Assets cannot be written as text, so the file carries them in its look-up beside the
        // XML.
        HalvexDataFile file = written.GetData().GetDataFile("assets", false);
        var keep = new Texture2D(1, 1);
        var read = new WithAssets { keep = keep };
        // Rebuilding the file from only its text and look-up shows that these two are enough to
        // restore the references.
        read.SetData(new HalvexDataFile("assets", false) { xmlData = file.xmlData, lookUp = file.lookUp }.ToDataObject());

        Assert.Same(texture, read.icon);
        Assert.Same(texture, read.picture);
        Assert.Same(battle, read.onUse);
        Assert.Same(intro, read.intro);
        Assert.Same(project, read.general);
        // The written record had no asset in this field, so the reader's own texture must stay.
        Assert.Same(keep, read.keep);
        // Two fields hold the same texture and each adds its own entry; equal assets are not
        // merged.
        Assert.Equal(2, file.LookUp.textures!.Count);
    }

    [Fact]
    public void StoresOwnFieldsBeforeBaseFieldsAndNeverTheRealID()
    {
        var step = new PauseStep { RealID = 7 };
        DataObject data = DataSerializer.GetDataObject(step);

        Assert.Equal(["time"], data.GetData<float>()!.Keys);
        Assert.Equal(["overrideNodeName"], data.GetData<bool>()!.Keys);
        Assert.Equal(["nodeName"], data.GetData<string>()!.Keys);
        // PauseStep has no other stored int, so the absence of the whole int group proves that
        // RealID was not written.
        Assert.Null(data.GetData<int>());

        var fresh = new PauseStep();
        fresh.SetData(data);
        Assert.Equal(0, fresh.RealID);
        step.SetData(data);
        // Reading must not reset the RealID either; the fresh step above likewise keeps its 0.
        Assert.Equal(7, step.RealID);
    }

    [Fact]
    public void PolymorphicKindsCarryTheirTypeName()
    {
        DataObject data = Changed().GetData();
        DataObject?[] steps = data.GetFileArray("steps")!;
        string type = string.Empty;

        steps[0]!.Get(DataSerializer.TYPE, ref type);
        // A step stores only its class name, while the widget below keeps the UI part of its
        // namespace, so the reader has to complete both forms.
        Assert.Equal("SayTextStep", type);
        data.GetFile("widget")!.Get(DataSerializer.TYPE, ref type);
        Assert.Equal("UI.ValueBarSetting", type);
        new PlainWidget().GetData().Get(DataSerializer.TYPE, ref type);
        // The variable is reused, but each read expects a different name, so a value left over
        // from the one before cannot pass.
        Assert.Equal("PlainWidget", type);
        // The stats field is read by its declared class, so no type name is stored for it.
        Assert.False(data.GetFile("stats")!.Contains<string>(DataSerializer.TYPE));
    }

    [Fact]
    public void OlderStepNameReadsAsItsSuccessor()
    {
        var step = new DataObject();
        // The tree is built by hand because a current record would write the successor's name.
        step.Set(DataSerializer.TYPE, "ChangeObjectVariablesStep");
        step.Set("objectID", "gold");
        var data = new DataObject();
        data.Set("aiSteps", new DataObject?[] { step });
        var read = new Everything();
        read.SetData(data);

        // The fields must be read too, not just the class found, hence the check of objectID.
        Assert.Equal("gold", Assert.IsType<ChangeGameVariablesStep>(Assert.Single(read.aiSteps!)).objectID);
    }

    /// <summary>
    /// The first and last names lead to no class, while NotAStep does name a class, but one that
    /// does not fit the list. The two causes have separate messages.
    /// </summary>
    [Theory]
    [InlineData("NoSuchStep", "names no record class")]
    [InlineData("NotAStep", "is not a record of")]
    [InlineData("../../System.IO.File", "names no record class")]
    public void UnknownOrUnfitStepTypeGivesAnEmptyElementWithAWarning(string typeName, string reason)
    {
        using CapturedLog log = Log.Capture();
        var read = new Everything();
        read.SetData(StepsData(typeName));

        // The unusable step leaves a null in its place, so the array keeps its length and reading
        // goes on.
        Assert.Null(Assert.Single(read.steps!));
        string warning = Assert.Single(log.Warnings);
        // The warning must hold the type name, the reason and the field name, so that the faulty
        // entry can be found in the data.
        Assert.Contains(typeName, warning);
        Assert.Contains(reason, warning);
        Assert.Contains("steps", warning);
    }

    [Theory]
    [InlineData("BaseNode")]      // a record, but not of the declared kind
    [InlineData("DataSerializer")] // a class of the framework, but no record
    public void UnfitRecordTypeGivesAnEmptyField(string typeName)
    {
        var data = new DataObject();
        var stats = new DataObject();
        stats.Set(DataSerializer.TYPE, typeName);
        data.Set("stats", stats);
        var read = new Everything();

        using CapturedLog log = Log.Capture();
        read.SetData(data);

        // The constructor had filled stats, so an unfit type name clears the field, whereas a
        // missing key would have kept it.
        Assert.Null(read.stats);
        Assert.Single(log.Warnings);
    }

    [Fact]
    public void MissingKeysLeaveConstructorValues()
    {
        var data = new DataObject();
        data.Set("count", 3);
        // The mask is set before reading to a value of the test's own, so finding 64 afterwards
        // shows that it was not touched.
        var read = new Everything { mask = new LayerMask(64) };
        read.SetData(data);

        Assert.Equal(3, read.count);
        Assert.Equal(64, read.mask.value);
        Assert.Equal(Element.Fire, read.element);
        Assert.Equal("title", read.title);
        Assert.Equal([1, 2], read.ids!);
        Assert.NotNull(read.stats);
        Assert.Single(read.entries!);
        Assert.Equal(new Vector3(1, 2, 3), read.position);
    }

    [Fact]
    public void NullFieldsWriteNoKeyAndReadingKeepsTheDefault()
    {
        // Null is not stored as such: the key is left out, and the reader cannot tell it from a
        // key that was never there.
        var written = new Everything { title = null, stats = null, ids = null, curve = null, entries = [] };
        DataObject data = ThroughText(written.GetData());

        Assert.False(data.Contains<string>("title"));
        Assert.Null(data.GetFile("stats"));
        Assert.False(data.ContainsArray<int>("ids"));
        Assert.False(data.ContainsArray<float>("curve"));

        var read = new Everything();
        read.SetData(data);
        // Null therefore does not survive a round trip into a new record; the constructor's title
        // returns.
        Assert.Equal("title", read.title);
        Assert.NotNull(read.stats);
        Assert.NotNull(read.curve);
        // The empty entries array does not survive either, and the default single entry stays.
        Assert.Single(read.entries!);
    }

    [Fact]
    public void SubclassInABaseFieldReadsAsTheDeclaredClass()
    {
        DataObject data = new Everything().GetData();
        // The fields of the subclass are written, including rage; the keys are sorted here so that
        // their stored order does not matter.
        Assert.Equal(["hp", "rage"], data.GetFile("boss")!.GetData<int>()!.Keys.Order());

        var read = new Everything();
        read.SetData(data);
        // No type name is stored for this field, so the reader creates the declared Stats, which
        // is an exact match here and not a subclass.
        Assert.IsType<Stats>(read.boss);
    }

    [Fact]
    public void AbstractDeclaredRecordWithoutTypeBecomesNull()
    {
        var data = new DataObject();
        data.Set("unknownKind", new DataObject());
        var read = new Everything();
        read.SetData(data);

        // Without a type name the reader falls back to the declared class, and an abstract one
        // cannot be created.
        Assert.Null(read.unknownKind);
    }

    [Fact]
    public void UnsupportedFieldsWarnWithNameAndTypeAndAreLeftAlone()
    {
        var record = new UnsupportedFields();
        DataObject data;
        // The capture ends with this block, so it collects the warnings of writing only and not
        // those of the read below.
        using (CapturedLog log = Log.Capture())
        {
            data = record.GetData();
            Assert.Equal(
            [
                "Warning: Data type of field numbers not supported (" + typeof(List<int>).FullName + ")",
                "Warning: Data type of field precise not supported (System.Double)",
            ],
                log.Warnings);
        }

        // Set after writing, so a read that cleared or replaced the unsupported field would show.
        record.numbers = [5];
        record.SetData(data);
        Assert.Equal([5], record.numbers!);
    }

    /// <summary>
    /// Builds a tree whose steps list has one element with the given type name, which may be one
    /// that no record would write.
    /// </summary>
    private static DataObject StepsData(string typeName)
    {
        var step = new DataObject();
        step.Set(DataSerializer.TYPE, typeName);
        step.Set("text", "Hi");
        var data = new DataObject();
        data.Set("steps", new DataObject?[] { step });
        return data;
    }
}
