/*
 * Lets data describe a vector by its source and resolves it only when GetValue is called. The type
 * field decides which other fields count: value, variableKey or the six bounds. GetValue reads the
 * running game, so its result can differ from call to call, while GetInfoText describes the
 * setting without resolving it.
 */
using System.Globalization;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Scenes;
using HalvexFramework.Attributes;

namespace HalvexFramework.Utilities;

/// <summary>A 3D vector given directly, read from the game state, or drawn at random within per-axis bounds.</summary>
public class Vector3Value : BaseData
{
    public Vector3ValueType type = Vector3ValueType.Value;
    public Vector3 value = Vector3.zero;
    [HalvexEditorInfo(isVariableField = true)]
    public string variableKey = "";
    public float xMin = 0;
    public float xMax = 0;
    public float yMin = 0;
    public float yMax = 0;
    public float zMin = 0;
    public float zMax = 0;

    public Vector3Value()
    {
    }

    public Vector3Value(Vector3 value)
    {
        this.value = value;
    }

    public Vector3 GetValue()
    {
        switch (type)
        {
            case Vector3ValueType.Value:
                return value;
            case Vector3ValueType.GameVariable:
                return Halvex.Game.Variables.GetVector3(variableKey);
            case Vector3ValueType.ScenePosition:
                // Looked up by the active scene's name; a scene without a stored position gives
                // the zero vector.
                return Halvex.Game.Scene.GetScenePosition(SceneManager.GetActiveScene().name)?.position ?? Vector3.zero;
            case Vector3ValueType.PlayerPosition:
                GameObject? player = Halvex.Game.PlayerHandler.GetPlayer();
                // A missing player also gives zero, which callers cannot tell from a player
                // standing at the world origin.
                return EngineObject.IsMissing(player) ? Vector3.zero : player.transform.position;
            case Vector3ValueType.Random:
                // Each axis is drawn separately and anew on every call, so a caller that needs one
                // stable point must keep the result.
                float x = EngineWrapper.Range(xMin, xMax);
                float y = EngineWrapper.Range(yMin, yMax);
                float z = EngineWrapper.Range(zMin, zMax);
                return new Vector3(x, y, z);
            default:
                return Vector3.zero;
        }
    }

    /// <summary>
    /// Invariant formatting keeps the decimal point in every culture, so it cannot be confused with
    /// the commas between the axes.
    /// </summary>
    public string GetInfoText() => type switch
    {
        Vector3ValueType.Value => string.Format(CultureInfo.InvariantCulture, "({0:F1}, {1:F1}, {2:F1})", value.x, value.y, value.z),
        Vector3ValueType.GameVariable => variableKey,
        Vector3ValueType.Random => "(" + Text(xMin) + "~" + Text(xMax) + ", " + Text(yMin) + "~" + Text(yMax) + ", " +
                                   Text(zMin) + "~" + Text(zMax) + ")",
        _ => type.ToString(),
    };

    private static string Text(float f) => f.ToString(CultureInfo.InvariantCulture);
}
