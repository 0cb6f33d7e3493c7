/*
 * Gives an event step its vector: GetValue switches on type and reads just the fields that source
 * uses, going through FromObject for the three game object sources. No result is kept between
 * calls, so a moving object or a random range can give a different vector each time. A missing
 * variable handler, scene position, player object or found object yields the zero vector, which
 * callers cannot tell from a real zero.
 */
using System.Globalization;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Scenes;
using HalvexFramework.Formulas;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events;

/// <summary>A 3D vector a step holds: a constant, or a source read for the running event each time.</summary>
public class EventVector3 : BaseData
{
    public EventVector3ValueType type = EventVector3ValueType.Value;

    public Vector3 value = Vector3.zero;

    public VariableOrigin origin = VariableOrigin.Global;

    public StringValue? selectedKey;

    /// <summary>
    /// Matters for the Object origin: true searches the objects of fromObject for variables, false
    /// takes the ones the scene stores under objectID.
    /// </summary>
    public bool useObject = true;

    public EventObjectSetting? fromObject;

    public string objectID = string.Empty;

    public string variableKey = string.Empty;

    public float xMin;

    public float xMax;

    public float yMin;

    public float yMax;

    public float zMin;

    public float zMax;

    public EventObjectSetting? gameObject;

    /// <summary>Local position and rotation instead of world ones; for the scale, stored data has it the other way round.</summary>
    public bool gameObjectLocal;

    public EventVector3()
    {
    }

    public EventVector3(float x, float y, float z)
    {
        value = new Vector3(x, y, z);
    }

    public Vector3 GetValue(BaseEvent baseEvent)
    {
        switch (type)
        {
            case EventVector3ValueType.Value:
                return value;
            case EventVector3ValueType.GameVariable:
                // One handler is read even when several objects match: the first found object that
                // carries a variables component decides.
                return EventVariables.GetHandler(baseEvent, origin, selectedKey, useObject, fromObject, objectID, "fromObject")?.GetVector3(variableKey) ?? Vector3.zero;
            case EventVector3ValueType.ScenePosition:
                return Halvex.Game.Scene.GetScenePosition(SceneManager.GetActiveScene().name)?.position ?? Vector3.zero;
            case EventVector3ValueType.PlayerPosition:
                GameObject? player = Halvex.Game.ActiveGroup.Leader?.GameObject;
                return EngineObject.IsMissing(player) ? Vector3.zero : player.transform.position;
            case EventVector3ValueType.Random:
                // Three separate draws, so the axes vary independently of each other.
                float x = EngineWrapper.Range(xMin, xMax);
                float y = EngineWrapper.Range(yMin, yMax);
                float z = EngineWrapper.Range(zMin, zMax);
                return new Vector3(x, y, z);
            case EventVector3ValueType.GameObjectPosition:
            case EventVector3ValueType.GameObjectRotation:
            case EventVector3ValueType.GameObjectScale:
                return FromObject(baseEvent);
            default:
                return Vector3.zero;
        }
    }

    /// <summary>
    /// The invariant culture keeps the decimal point, so 1.5 never shows as "1,5" and blurs with
    /// the comma separators.
    /// </summary>
    public string GetInfoText() => type switch
    {
        EventVector3ValueType.Value => string.Format(CultureInfo.InvariantCulture, "({0}, {1}, {2})", value.x, value.y, value.z),
        EventVector3ValueType.GameVariable => variableKey + " (" + origin + ")",
        _ => type.ToString(),
    };

    private Vector3 FromObject(BaseEvent baseEvent)
    {
        // A setting absent from the data is reported, while a setting that finds no object gives
        // zero silently below.
        if (gameObject == null)
        {
            baseEvent.ReportMissingValue("gameObject", "it reads the zero vector");
            return Vector3.zero;
        }
        GameObject? obj = gameObject.GetFirstObject(baseEvent);
        if (EngineObject.IsMissing(obj))
        {
            return Vector3.zero;
        }
        Transform t = obj.transform;
        // Scale example: own scale 3 under an unrotated parent of scale 2 gives 6 with the flag on
        // and 3 with it off.
        return type switch
        {
            EventVector3ValueType.GameObjectPosition => gameObjectLocal ? t.localPosition : t.position,
            EventVector3ValueType.GameObjectRotation => gameObjectLocal ? t.localEulerAngles : t.eulerAngles,
            // Stored data was made with the flag meaning world scale; kept so it reads as it was made.
            _ => gameObjectLocal ? t.lossyScale : t.localScale,
        };
    }
}
