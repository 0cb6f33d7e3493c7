using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Behaviours;
using HalvexFramework.Utilities;

namespace HalvexFramework.Grid;

/// <summary>An object template with its placement on a grid cell.</summary>
public class GridCellPrefab : BaseData
{
    public GameObject? prefab;

    /// <summary>Give the instance a blinker, set up and switched off.</summary>
    public bool autoAddBlinker;

    public Vector3 positionOffset = Vector3.zero;

    /// <summary>The offset is in the cell's local space.</summary>
    public bool localPosition;

    /// <summary>Place relative to where the cell stood before its type's position offset.</summary>
    public bool useOriginalPosition;

    /// <summary>Local rotation of the instance, Euler degrees.</summary>
    public Vector3 rotationOffset = Vector3.zero;

    /// <summary>Add the template's own rotation.</summary>
    public bool usePrefabRotation;

    public bool setScale;

    public Vector3 scale = Vector3.one;

    /// <summary>Places this setting's template on the cell.</summary>
    public GameObject? CreatePrefabInstance(BattleGridCellComponent? cell, bool isHighlight) => CreatePrefabInstance(cell, prefab, isHighlight);

    /// <summary>
    /// Places the template on the cell with this setting's placement, as a child of the cell's object; a
    /// highlight adds the cell type's highlight offsets. None without a cell or a template.
    /// </summary>
    public GameObject? CreatePrefabInstance(BattleGridCellComponent? cell, GameObject? template, bool isHighlight)
    {
        if (EngineObject.IsMissing(cell) || EngineObject.IsMissing(template))
        {
            return null;
        }
        BattleGridCellTypeSingle? type = cell.Settings;
        Vector3 offset = positionOffset;
        if (isHighlight && type != null)
        {
            offset += type.highlightPositionOffset;
        }
        if (useOriginalPosition && cell.IsPositionOffset && type != null)
        {
            offset -= type.positionOffset;
        }
        Vector3 rotation = rotationOffset;
        if (isHighlight && type != null)
        {
            rotation += type.highlightRotationOffset;
        }
        Transform at = cell.transform;
        Vector3 position = localPosition ? at.TransformPoint(offset) : at.position + offset;
        GameObject? instance = EngineWrapper.Instantiate(template, position, at.rotation);
        if (EngineObject.IsMissing(instance))
        {
            return null;
        }
        instance.transform.SetParent(at, true);
        instance.transform.localRotation = Quaternion.Euler(usePrefabRotation ? rotation + template.transform.eulerAngles : rotation);
        if (setScale)
        {
            instance.transform.localScale = scale;
        }
        // Instances live only while the scene runs: the scene file keeps the cells, never what they show.
        if (autoAddBlinker)
        {
            TargetBlinker blinker = instance.AddComponent<TargetBlinker>();
            blinker.OneTimeInit();
            blinker.enabled = false;
        }
        return instance;
    }
}
