using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Grid;

namespace Game.Tools;

/// <summary>
/// The editor's grid generation for scene files: lays out the cells of a scene's battle grid with the generator
/// (its ground rays hit the loaded scene) and writes them into the scene file as the grid object's children, with
/// the grid component's rows naming them. With the grid's keep-old-cells option each cell keeps the settings the
/// file gave the cell of its row and column (its type, own flags, deployment and events).
/// </summary>
public static partial class GridSceneTool
{
    private const string GridType = nameof(BattleGridComponent);
    private const string CellType = nameof(BattleGridCellComponent);

    // Fields the generator decides; every other field of a kept cell stays as the file had it.
    private static readonly HashSet<string> GeneratedFields = new(StringComparer.Ordinal) { "parentGrid", "row", "column", "cellTypeID" };

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>
    /// Lays out every battle grid of the loaded scene anew and returns the scene file's text with their cells. The
    /// scene's own cells go first; the new ones stand on the scene's ground.
    /// </summary>
    public static string Regenerate(string sceneText)
    {
        foreach (BattleGridComponent grid in EngineObject.FindObjectsOfType<BattleGridComponent>())
        {
            // The editor's templates go with the old cells, so that the next editor draw shows the new ones'.
            grid.EditorDestroyPrefabs();
            grid.RemoveGrid();
            BattleGridGenerator.Generate(grid);
            sceneText = Write(sceneText, grid.gameObject.name, grid);
        }
        return sceneText;
    }

    /// <summary>
    /// The scene text with the cells of <paramref name="grid"/> (a grid of the loaded scene, laid out anew) put under
    /// the object named <paramref name="gridObjectName"/>, which gets the id "grid" when it has none.
    /// </summary>
    public static string Write(string sceneText, string gridObjectName, BattleGridComponent grid)
    {
        JsonNode root = JsonNode.Parse(sceneText) ?? throw new InvalidDataException("The scene file is empty.");
        JsonObject gridObject = FindObject(root["objects"]?.AsArray(), gridObjectName)
            ?? throw new InvalidDataException("The scene has no object \"" + gridObjectName + "\" with a " + GridType + ".");
        string gridId = gridObject["id"]?.GetValue<string>() ?? "grid";
        gridObject["id"] = gridId;
        JsonObject gridFields = Fields(Component(gridObject, GridType)!);
        bool keep = gridFields["generateKeepOldCells"]?.GetValue<bool>() ?? false;
        Dictionary<string, JsonObject> old = OldCells(gridObject);

        var children = new JsonArray();
        var rows = new JsonArray();
        // Objects are added as nodes: the generic Add would wrap them as values made through reflection.
        foreach (BattleGridCellRow row in grid.cellRow ?? [])
        {
            var cells = new JsonArray();
            foreach (BattleGridCellComponent? cell in row.cell)
            {
                if (cell == null)
                {
                    cells.Add(null);
                    continue;
                }
                string id = CellId(cell.row, cell.column);
                cells.Add((JsonNode)new JsonObject { ["ref"] = id });
                children.Add((JsonNode)CellObject(cell, id, gridId, keep ? old.GetValueOrDefault(cell.gameObject.name) : null));
            }
            rows.Add((JsonNode)new JsonObject { ["cell"] = cells });
        }
        gridFields["cellRow"] = rows;
        gridObject["children"] = children;
        return NumberRows().Replace(root.ToJsonString(Indented), static m => "[" + Spaces().Replace(m.Groups[1].Value, " ") + "]") + Environment.NewLine;
    }

    private static string CellId(int row, int column) =>
        "cell" + row.ToString(CultureInfo.InvariantCulture) + "_" + column.ToString(CultureInfo.InvariantCulture);

    private static JsonObject CellObject(BattleGridCellComponent cell, string id, string gridId, JsonObject? old)
    {
        Transform transform = cell.transform;
        var fields = new JsonObject
        {
            ["parentGrid"] = new JsonObject { ["ref"] = gridId },
            ["row"] = cell.row,
            ["column"] = cell.column,
        };
        JsonObject? oldFields = old == null ? null : Fields(Component(old, CellType)!);
        fields["cellTypeID"] = oldFields?["cellTypeID"]?.GetValue<int>() ?? cell.cellTypeID;
        foreach ((string key, JsonNode? value) in oldFields ?? [])
        {
            if (!GeneratedFields.Contains(key))
            {
                fields[key] = value?.DeepClone();
            }
        }
        var cellObject = new JsonObject
        {
            ["name"] = cell.gameObject.name,
            ["id"] = id,
            ["position"] = Numbers(transform.localPosition),
        };
        Vector3 euler = transform.localEulerAngles;
        if (euler != Vector3.zero)
        {
            cellObject["rotation"] = Numbers(euler);
        }
        cellObject["components"] = new JsonArray(new JsonObject { ["type"] = CellType, ["fields"] = fields });
        return cellObject;
    }

    // Rounded to what a hand-written scene would say, so a regenerated file reads the same.
    private static JsonArray Numbers(Vector3 v) => new(Round(v.x), Round(v.y), Round(v.z));

    private static JsonNode Round(float value)
    {
        double rounded = Math.Round(value, 4, MidpointRounding.AwayFromZero);
        return rounded == Math.Floor(rounded) && Math.Abs(rounded) < int.MaxValue ? JsonValue.Create((int)rounded) : JsonValue.Create(rounded);
    }

    private static Dictionary<string, JsonObject> OldCells(JsonObject gridObject)
    {
        var cells = new Dictionary<string, JsonObject>(StringComparer.Ordinal);
        foreach (JsonNode? child in gridObject["children"]?.AsArray() ?? [])
        {
            if (child is JsonObject cell && cell["name"]?.GetValue<string>() is { } name && Component(cell, CellType) != null)
            {
                cells[name] = cell;
            }
        }
        return cells;
    }

    private static JsonObject? FindObject(JsonArray? objects, string name)
    {
        foreach (JsonNode? node in objects ?? [])
        {
            if (node is not JsonObject obj)
            {
                continue;
            }
            if (obj["name"]?.GetValue<string>() == name && Component(obj, GridType) != null)
            {
                return obj;
            }
            if (FindObject(obj["children"]?.AsArray(), name) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    private static JsonObject? Component(JsonObject obj, string type)
    {
        foreach (JsonNode? component in obj["components"]?.AsArray() ?? [])
        {
            if (component is JsonObject c && c["type"]?.GetValue<string>() == type)
            {
                return c;
            }
        }
        return null;
    }

    private static JsonObject Fields(JsonObject component)
    {
        if (component["fields"] is JsonObject fields)
        {
            return fields;
        }
        var made = new JsonObject();
        component["fields"] = made;
        return made;
    }

    // Vectors and colours on one line, as the scene files write them.
    [GeneratedRegex(@"\[\s*(-?[0-9.eE+-]+(?:,\s*-?[0-9.eE+-]+)*)\s*\]")]
    private static partial Regex NumberRows();

    [GeneratedRegex(@"\s+")]
    private static partial Regex Spaces();
}
