/*
 * Turns a small JSON object into a render texture, checking each key as it is met and the required
 * ones after the loop. The result has only its size, depth and name; device memory is not
 * allocated until its Create is called.
 */
using System.Globalization;
using System.Text.Json;

namespace Engine.Content;

/// <summary>
/// Reads a render texture template: a ".rendertexture.json" file of its "width", "height" and "depth" (24 unless
/// given). A fault names the file, the key and the value.
/// </summary>
public static class RenderTextureFile
{
    public const string Extension = ".rendertexture.json";

    public static RenderTexture Read(AssetLoader loader, string relativePath, string fullPath)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(fullPath));
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException($"{relativePath}: a render texture is an object of \"width\", \"height\" and \"depth\".");
        }
        // Zero marks a size as not given, which works because Size accepts nothing below 1.
        int width = 0;
        int height = 0;
        int depth = 24;
        // A repeated key is visited each time, so the last valid value wins.
        foreach (JsonProperty property in document.RootElement.EnumerateObject())
        {
            switch (property.Name)
            {
                case "width":
                    width = Size(relativePath, property);
                    break;
                case "height":
                    height = Size(relativePath, property);
                    break;
                case "depth":
                    depth = property.Value.TryGetInt32(out int bits) && bits is 0 or 16 or 24 or 32
                        ? bits
                        : throw Bad(relativePath, property, "0, 16, 24 or 32");
                    break;
                // Unknown keys are rejected, so a misspelt "widht" is reported by name.
                default:
                    throw new InvalidDataException($"{relativePath}: \"{property.Name}\" is no key of a render texture.");
            }
        }
        if (width == 0 || height == 0)
        {
            throw new InvalidDataException($"{relativePath}: a render texture needs \"width\" and \"height\".");
        }
        // Cuts the whole double extension, so "ui/Map.rendertexture.json" is named "Map". The file
        // name must end in Extension, since only its length is used here.
        return new RenderTexture(width, height, depth) { name = Path.GetFileName(relativePath)[..^Extension.Length] };
    }

    /// <summary>
    /// The kind is tested first because TryGetInt32 throws on a value that is not a number; for a
    /// fraction such as 1.5 it returns false.
    /// </summary>
    private static int Size(string path, JsonProperty property) =>
        property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetInt32(out int size) && size is > 0 and <= 8192
            ? size
            : throw Bad(path, property, "a whole number from 1 to 8192");

    /// <summary>
    /// Quotes the value as written in the file, so a string keeps its quotation marks.
    /// </summary>
    private static InvalidDataException Bad(string path, JsonProperty property, string wanted) =>
        new(string.Create(CultureInfo.InvariantCulture, $"{path}: \"{property.Name}\" is {property.Value.GetRawText()}, not {wanted}."));
}
