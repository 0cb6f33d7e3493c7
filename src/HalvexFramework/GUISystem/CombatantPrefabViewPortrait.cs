using Engine.Objects;

namespace HalvexFramework.GUISystem;

/// <summary>
/// A portrait of a combatant by portrait type, an image or a model view. The model views come with the portraits;
/// until then the portrait keeps the model it is to show, and its other keys pass through as they were read.
/// </summary>
public class CombatantPrefabViewPortrait : BaseRetainedData, IPortrait
{
    public int typeID;

    /// <summary>The portrait renders a model instead of its image.</summary>
    public bool usePrefabView;

    /// <summary>The portrait names its own model; when off, its owner supplies one at run time.</summary>
    public bool setPrefab;

    public GameObject? prefab;

    private GameObject? viewPrefab;

    /// <summary>The model the portrait's view shows: its own, or the one its owner handed to it.</summary>
    public GameObject? ViewPrefab => setPrefab ? prefab : viewPrefab;

    public bool CanSetPrefab => usePrefabView && !setPrefab;

    /// <summary>The first portrait of the type; none for a missing list or no match.</summary>
    public static CombatantPrefabViewPortrait? GetPortrait(int typeID, CombatantPrefabViewPortrait?[]? list)
    {
        if (list == null)
        {
            return null;
        }
        foreach (CombatantPrefabViewPortrait? portrait in list)
        {
            if (portrait != null && portrait.typeID == typeID)
            {
                return portrait;
            }
        }
        return null;
    }

    /// <summary>Hands the owner's model to a model view that does not bring its own.</summary>
    public void SetPrefab(GameObject? model)
    {
        if (CanSetPrefab && model != null)
        {
            viewPrefab = model;
        }
    }
}
