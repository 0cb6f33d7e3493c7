/*
 * Checks TextFormat: its defaults, its colour lookup, and how it is stored in and read from a
 * DataObject, alone and as a field of a record. The constructor leaves the framework off, so the
 * two tests that read Halvex.Colors or Halvex.TextDisplaySettings call StartFramework first. The
 * last test checks what the display settings answer as a record without entries.
 */
using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Texts;

public sealed class TextFormatTests : HeadlessFixture
{
    public TextFormatTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void TheDefaultShowsShadowAndOutlineInColourOne()
    {
        TextFormat format = TextFormat.Default;

        Assert.Equal((0, true, 1, true, 1, 20, FontStyle.Normal), (format.colorID, format.showShadow, format.shadowColorID, format.showOutline,
            format.outlineColorID, format.fontSize, format.fontStyle));
        Assert.Equal((new Vector2(1, 1), new Vector2(1, 1), null), (format.shadowOffset, format.outlineOffset, format.font));
        Assert.Equal(TextFormat.Default, new TextFormat());
        // The default offset (1, 1) moves the position (10, 20) to (11, 21), and the size stays 30
        // by 40.
        Assert.Equal(new Rect(11, 21, 30, 40), format.GetShadowRect(new Vector2(10, 20), new Vector2(30, 40)));
    }

    [Fact]
    public void ANegativeShadowColourTurnsShadowAndOutlineOff()
    {
        // The second argument sets both the shadow and the outline colour, so a single -1 switches
        // both off.
        var format = new TextFormat(3, -1);

        Assert.Equal((3, false, -1, false, -1), (format.colorID, format.showShadow, format.shadowColorID, format.showOutline, format.outlineColorID));
    }

    [Fact]
    public void ColoursComeFromTheListAndAnIndexOutsideItTakesTheFirst()
    {
        StartFramework();
        // Three different colours show which entry was taken: index 7 lies outside the list and
        // falls back to red at index 0, while 1 and 2 find their own entries.
        Halvex.Colors!.data = [new ColorSetting("Text", Color.red), new ColorSetting("Shadow", Color.blue), new ColorSetting("Outline", Color.green)];
        var format = new TextFormat(7, 1) { outlineColorID = 2 };

        Assert.Equal((Color.red, Color.blue, Color.green), (format.GetTextColor(), format.GetShadowColor(), format.GetOutlineColor()));
    }

    [Fact]
    public void MissingKeysKeepTheFieldsAndAShortOffsetReadsAsZero()
    {
        var data = new DataObject();
        data.Set("colorID", 4);
        // One number is too few for a vector. The key is present, so the offset becomes zero and
        // does not keep the default (1, 1), as outlineOffset does without a key.
        data.Set("shadowOffset", new[] { 3f });
        TextFormat format = TextFormat.Default;

        format.SetData(data);

        Assert.Equal((4, 1, 20), (format.colorID, format.shadowColorID, format.fontSize));
        Assert.Equal((Vector2.zero, new Vector2(1, 1)), (format.shadowOffset, format.outlineOffset));
    }

    [Fact]
    public void AStoredFormatReadsBackAsItWas()
    {
        var format = new TextFormat(2, 5)
        {
            showShadow = false,
            shadowOffset = new Vector2(2, -3),
            outlineOffset = new Vector2(0.5f, 4),
            fontSize = 31,
            fontStyle = FontStyle.BoldAndItalic,
        };
        // Starts from other colours and the default sizes, so equality can only come from the
        // values read back.
        var read = new TextFormat(0, -1);

        read.SetData(format.GetData());

        Assert.Equal(format, read);
        // The order of the keys is checked as well as their names, and fontStyle is stored among
        // the whole numbers.
        Assert.Equal(["colorID", "shadowColorID", "outlineColorID", "fontSize", "fontStyle"], format.GetData().GetData<int>()!.Keys);
    }

    [Fact]
    public void AFormatHeldByARecordIsStoredUnderItsFieldAndStartsFromTheDefault()
    {
        var stored = new FormatHolder { format = new TextFormat(3, -1) { fontSize = 12 } };
        DataObject data = stored.GetData();
        // The stored size 12 is removed, so reading must fall back to the default 20, while colour
        // 3 and the switched-off shadow still come from the data and replace the holder's 9.
        data.GetFile("format")!.GetData<int>()!.Remove("fontSize");
        var read = new FormatHolder { format = new TextFormat(9, 9) };

        read.SetData(data);

        Assert.Equal((3, false, 20), (read.format.colorID, read.format.showShadow, read.format.fontSize));
    }

    [Fact]
    public void TheDisplaySettingsAnswerAsARecordWithoutEntries()
    {
        StartFramework();
        TextDisplaySettings settings = Halvex.TextDisplaySettings!;

        // With no entries, Count is 0, Add and Copy report -1 for no new index, and a name is
        // empty even for index 0.
        Assert.Equal((0, -1, -1, string.Empty), (settings.Count, settings.Add(), settings.Copy(0), settings.GetName(0)));
        Assert.Equal(", ", settings.combatantNameList.separation);
    }
}
