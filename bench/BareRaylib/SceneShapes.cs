/*
 * Turns a JSON scene into a flat list of shapes and one camera. The static Read parses the text
 * and starts Walk on each root object; Walk composes the object's transform with its parent's,
 * passes its components to the instance Read, then descends into its children. Results therefore
 * depend on document order, parents before children: the first spawn point gets the capsule, and a
 * later camera overwrites an earlier one.
 */
using System.Numerics;
using System.Text.Json;
using Raylib_cs;

namespace BareRaylib;

/// <summary>
/// The primitive shapes of a scene file with their world places, and its camera. The file's world is left-handed (z
/// forward), the library's right-handed: every place is mirrored in z, which shows the same picture.
/// </summary>
internal sealed class SceneShapes
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    private bool leaderPlaced;

    public List<Shape> Shapes { get; } = [];

    public Vector3 CameraPosition { get; private set; }

    public Vector3 CameraTarget { get; private set; }

    public float FieldOfView { get; private set; } = 60f;

    public Color Background { get; private set; } = Color.Black;

    public static SceneShapes Read(string path)
    {
        // The elements walked below are views into this document, so they must be read before it
        // is disposed; the scene keeps only strings and values.
        using var document = JsonDocument.Parse(File.ReadAllText(path));
        var scene = new SceneShapes();
        foreach (JsonElement item in document.RootElement.GetProperty("objects").EnumerateArray())
            scene.Walk(item, Matrix4x4.Identity);
        return scene;
    }

    private void Walk(JsonElement item, Matrix4x4 parent)
    {
        Matrix4x4 local = Matrix4x4.CreateScale(Vector(item, "scale", Vector3.One))
            * Rotation(Vector(item, "rotation", Vector3.Zero))
            * Matrix4x4.CreateTranslation(Vector(item, "position", Vector3.Zero));
        // Vectors are rows here, so the left factor applies first: scale, rotation, translation,
        // then the parent's world.
        Matrix4x4 world = local * parent;
        if (item.TryGetProperty("components", out JsonElement components))
        {
            foreach (JsonElement component in components.EnumerateArray())
                Read(component, world);
        }
        if (item.TryGetProperty("children", out JsonElement children))
        {
            foreach (JsonElement child in children.EnumerateArray())
                Walk(child, world);
        }
    }

    private void Read(JsonElement component, Matrix4x4 world)
    {
        string type = component.GetProperty("type").GetString() ?? "";
        // Without "fields" this leaves an element of kind Undefined, which the camera and colour
        // code test for; a PrimitiveShape must have the object.
        component.TryGetProperty("fields", out JsonElement fields);
        switch (type)
        {
            case "PrimitiveShape":
                // The left mirror takes the mesh's points into the file's handedness, the right
                // one brings the placed result back. Two mirrors cancel in the determinant, so
                // triangle winding is kept; position (2, 0, 3) becomes (2, 0, -3).
                Shapes.Add(new Shape(fields.GetProperty("shape").GetString() ?? "Cube", Colour(fields, Color.White), Mirror * world * Mirror));
                break;
            case "SpawnPoint" when !leaderPlaced:
                // The party leader stands at the first spawn point: a capsule one unit up.
                leaderPlaced = true;
                // The lift comes before the world matrix, so it follows the spawn point's own
                // rotation and scale.
                Shapes.Add(new Shape("Capsule", new Color(200, 60, 60, 255), Mirror * Matrix4x4.CreateTranslation(0f, 1f, 0f) * world * Mirror));
                break;
            case "Camera":
                // One mirror suffices, as origin and forward are already in the file's space: an
                // unrotated camera at (0, 1, -10) lands at (0, 1, 10) and targets (0, 1, 9).
                CameraPosition = Vector3.Transform(Vector3.Zero, world * Mirror);
                var forward = Vector3.TransformNormal(Vector3.UnitZ, world * Mirror);
                CameraTarget = CameraPosition + forward;
                if (fields.ValueKind == JsonValueKind.Object && fields.TryGetProperty("fieldOfView", out JsonElement fov))
                    FieldOfView = fov.GetSingle();
                Background = Colour(fields, Color.Black, "backgroundColor");
                break;
        }
    }

    // Degrees about x, y and z, turned z first, then x, then y.
    private static Matrix4x4 Rotation(Vector3 degrees) =>
        Matrix4x4.CreateFromYawPitchRoll(degrees.Y * MathF.PI / 180f, degrees.X * MathF.PI / 180f, degrees.Z * MathF.PI / 180f);

    private static Vector3 Vector(JsonElement item, string name, Vector3 otherwise)
    {
        if (!item.TryGetProperty(name, out JsonElement value))
            return otherwise;
        return new Vector3(value[0].GetSingle(), value[1].GetSingle(), value[2].GetSingle());
    }

    private static Color Colour(JsonElement fields, Color otherwise, string name = "color")
    {
        if (fields.ValueKind != JsonValueKind.Object || !fields.TryGetProperty(name, out JsonElement value))
            return otherwise;
        float alpha = value.GetArrayLength() > 3 ? value[3].GetSingle() : 1f;
        // Channels are fractions of one and the cast truncates: 0.5 gives 127.
        return new Color((byte)(value[0].GetSingle() * 255f), (byte)(value[1].GetSingle() * 255f), (byte)(value[2].GetSingle() * 255f), (byte)(alpha * 255f));
    }
}
