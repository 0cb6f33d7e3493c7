/*
 * Writes broken asset files into the project folder, loads them and checks the message of the
 * InvalidDataException. Write produces the material and skin files, including bytes that no C#
 * string could encode as UTF-8, while the bitmap test builds its header by hand. The expected
 * texts pin the full dotted key path, so a nested fault can be found from the message alone.
 */
using System.Buffers.Binary;
using System.Text;
using Engine.Content;

namespace Engine.Tests.Content;

/// <summary>Damaged material, skin and image files end in <see cref="InvalidDataException"/> naming the file and key.</summary>
public sealed class DamagedAssetFileTests : HeadlessFixture
{
    /// <summary>
    /// The engine is not started; pointing Assets at the project folder is enough for loading.
    /// </summary>
    public DamagedAssetFileTests()
        : base(startEngine: false)
    {
        Assets.Initialize(Project.Path);
    }

    // "<FF>" stands for a byte that is no UTF-8.
    private void Write(string relativePath, string text)
    {
        string path = Project.Combine(relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Each marker becomes one 0xFF between two encoded parts: "a<FF>b" is written as the bytes
        // 61 FF 62. Text without a marker is a single part and gets no extra byte.
        string[] parts = text.Split("<FF>");
        var bytes = new List<byte>(Encoding.UTF8.GetBytes(parts[0]));
        foreach (string part in parts.Skip(1))
        {
            bytes.Add(0xFF);
            bytes.AddRange(Encoding.UTF8.GetBytes(part));
        }

        File.WriteAllBytes(path, bytes.ToArray());
    }

    [Theory]
    [InlineData("""{ "shader": "Std\ud800" }""", "key \"shader\" holds \"Std\\ud800\", which is not valid Unicode text")]
    [InlineData("""{ "floats": { "_Gloss\udc00": 1 } }""", "key \"floats._Gloss\\udc00\" holds")]
    [InlineData("""{ "shader": "a<FF>b" }""", "key \"shader\" holds")]
    [InlineData("""{ "mainTexture": "Textures/a\u0000.png" }""", "key \"mainTexture\" names \"Textures/a\0.png\", which cannot be loaded")]
    [InlineData("""{ "color": [1, 1e40, 0] }""", "key \"color\" has value [1, 1e40, 0]; expected an array of 3 to 4 numbers within the float range")]
    [InlineData("""{ "floats": { "_Glossiness": -1e39 } }""", "key \"floats._Glossiness\" has value -1e39")]
    [InlineData("""{ "shader": "\x" }""", "is not valid JSON")]
    public void ADamagedMaterialNamesTheFileAndKey(string json, string expected)
    {
        Write("Materials/Bad.material.json", json);

        InvalidDataException e = Assert.Throws<InvalidDataException>(() => Assets.Load<Material>("Materials/Bad.material.json"));

        Assert.Contains("Asset file \"Materials/Bad.material.json\"", e.Message);
        Assert.Contains(expected, e.Message);
    }

    /// <summary>
    /// The number 1e10 fits a float but not an int, whose largest value is 2147483647, so padding
    /// and fontSize must refuse it.
    /// </summary>
    [Theory]
    [InlineData("""{ "label": { "normal": { "background": "\ud800.png" } } }""", "key \"label.normal.background\" holds \"\\ud800.png\"")]
    [InlineData("""{ "customStyles": { "ti\ud800tle": { "fontSize": 3 } } }""", "key \"customStyles.ti\\ud800tle\" holds")]
    [InlineData("""{ "label": { "alignment": "Mid<FF>" } }""", "key \"label.alignment\" holds")]
    [InlineData("""{ "label": { "padding": [1, 1, 1, 1e10] } }""", "key \"label.padding\" has value [1, 1, 1, 1e10]")]
    [InlineData("""{ "label": { "fontSize": 1e10 } }""", "key \"label.fontSize\" has value 1e10")]
    public void ADamagedSkinNamesTheFileAndKey(string json, string expected)
    {
        Write("UI/Bad.guiskin.json", json);

        InvalidDataException e = Assert.Throws<InvalidDataException>(() => Assets.Load<GUISkin>("UI/Bad.guiskin.json"));

        Assert.Contains("Asset file \"UI/Bad.guiskin.json\"", e.Message);
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void ABitmapWhoseHeightHasNoPositiveFormIsInvalidData()
    {
        // Room for the 14-byte file header and the 40-byte info header, with no pixels; width sits
        // at offset 18 and height at 22, both little-endian.
        byte[] bmp = new byte[54];
        bmp[0] = (byte)'B';
        bmp[1] = (byte)'M';
        BinaryPrimitives.WriteInt32LittleEndian(bmp.AsSpan(18), 4);
        // A negative height marks rows stored top down, and readers negate it. int.MinValue has no
        // positive int counterpart, so the loader has to reject it before using the size.
        BinaryPrimitives.WriteInt32LittleEndian(bmp.AsSpan(22), int.MinValue);
        File.WriteAllBytes(Project.Combine("tile.bmp"), bmp);

        InvalidDataException e = Assert.Throws<InvalidDataException>(() => Assets.Load<Texture2D>("tile.bmp"));

        Assert.Contains("bad size 4x-2147483648", e.Message);
    }
}
