using Engine.Content;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Behaviours;

/// <summary>
/// Shows on a combatant's object what it wears in one equipment part: the piece's viewer object spawned under this
/// object and/or its viewer material on a renderer. It follows the combatant's equipment changes and shows or hides
/// the piece by a game state check, an in-battle rule and variable conditions; on a menu portrait model the
/// conditions may be ignored.
/// </summary>
public class EquipmentViewer : Behaviour, IViewEquipmentViewer
{
    [HalvexFramework.Attributes.HalvexEditorInfo(HalvexDataType.EquipmentPart)]
    public int partID;

    public bool setScale;

    public Vector3 equipmentScale = Vector3.one;

    public bool useChildRenderer;

    public string childRenderer = string.Empty;

    public bool useMaterialIndex;

    public int materialIndex;

    /// <summary>In-battle checks use the combatant's own battle state.</summary>
    public bool onlyCombatantBattle;

    public GameState gameState = new();

    public bool checkObjectVariables;

    public VariableCondition variableCondition = new();

    /// <summary>Children of the spawned object that follow the children of the root named by <see cref="linkTo"/>, by index.</summary>
    public string[] childName = [];

    public string[] linkTo = [];

    private bool displayed;
    private int lastID = -1;
    private int lastLevel = -1;
    private EquipSet lastType = EquipSet.None;
    private GameObject? prefabInstance;
    private Combatant? combatant;
    private bool combatantChecked;
    private bool isPrefabViewPortrait;
    private bool ignoreConditions;
    private Transform?[] childs = [];
    private Transform?[] links = [];
    private Renderer? usedRenderer;
    private Material? baseMaterial;
    private Material? currentMaterial;
    private CombatantChanged? changed;

    public bool Displayed => displayed;

    /// <summary>The spawned viewer object; none while nothing is shown.</summary>
    public GameObject? PrefabInstance => EngineObject.IsMissing(prefabInstance) ? null : prefabInstance;

    public Material? CurrentMaterial => currentMaterial;

    public Renderer? UsedRenderer => usedRenderer;

    /// <summary>The combatant shown; a different one is followed from now on and its equipment checked at once.</summary>
    public Combatant? Combatant
    {
        get => combatant;
        set
        {
            if (ReferenceEquals(value, combatant))
            {
                return;
            }
            if (combatant != null)
            {
                combatant.Equipment.Changed -= changed;
            }
            combatant = value;
            if (value == null)
            {
                return;
            }
            combatantChecked = true;
            usedRenderer = FindRenderer();
            baseMaterial = usedRenderer?.sharedMaterial;
            changed ??= EquipmentChanged;
            value.Equipment.Changed += changed;
            CheckEquipment();
        }
    }

    public bool IsPrefabViewPortrait
    {
        get => isPrefabViewPortrait;
        set => isPrefabViewPortrait = value;
    }

    /// <summary>Always show; a change re-checks the visibility at once.</summary>
    public bool IgnoreConditions
    {
        get => ignoreConditions;
        set
        {
            if (ignoreConditions != value)
            {
                ignoreConditions = value;
                CheckVisible();
            }
        }
    }

    /// <summary>Takes the combatant of this object when none is set yet.</summary>
    public void FindCombatant()
    {
        if (combatant == null)
        {
            Combatant = ComponentHelper.GetCombatant(gameObject);
        }
    }

    public void EquipmentChanged(Combatant changedCombatant)
    {
        if (ReferenceEquals(changedCombatant, combatant))
        {
            CheckEquipment();
        }
    }

    /// <summary>Shows what the part holds now; the same piece at the same level is kept as it is.</summary>
    public void CheckEquipment()
    {
        if (combatant == null)
        {
            if (combatantChecked)
            {
                return;
            }
            combatantChecked = true;
            FindCombatant();
            if (combatant == null)
            {
                Destroy(this);
            }
            return;
        }
        CombatantEquipment equipment = combatant.Equipment;
        if (partID >= 0 && partID < equipment.Count && equipment[partID] is { Available: true, DisplayViewer: true } slot
            && (slot.Equipped || slot.IsLinked))
        {
            int real = partID;
            slot.GetRealPartID(ref real);
            EquipShortcut? equip = real >= 0 && real < equipment.Count ? equipment[real].Equipment : null;
            if (equip == null)
            {
                Clear();
                return;
            }
            if (equip.Type == lastType && equip.ID == lastID && equip.Level == lastLevel)
            {
                return;
            }
            RemoveShown();
            lastType = equip.Type;
            lastID = equip.ID;
            lastLevel = equip.Level;
            if (equip.Setting == null)
            {
                return;
            }
            displayed = true;
            if (equip.GetViewerMaterial(isPrefabViewPortrait) is { } material && usedRenderer != null)
            {
                currentMaterial = material;
                SetMaterial(material);
            }
            prefabInstance = equip.GetViewerPrefabInstance(transform, isPrefabViewPortrait);
            if (prefabInstance == null)
            {
                CheckVisible();
                return;
            }
            if (setScale)
            {
                prefabInstance.transform.localScale = equipmentScale;
            }
            FindLinks();
            if (isPrefabViewPortrait)
            {
                PrepareForModelView(prefabInstance);
            }
            // A new instance takes the visibility whatever state its template was in.
            displayed = !IsVisible();
            CheckVisible();
        }
        else
        {
            Clear();
        }
    }

    /// <summary>Shows or hides the piece by the conditions; only while something is shown.</summary>
    public void CheckVisible()
    {
        if (EngineObject.IsMissing(prefabInstance) && currentMaterial == null)
        {
            return;
        }
        bool visible = IsVisible();
        if (visible == displayed)
        {
            return;
        }
        displayed = visible;
        if (!EngineObject.IsMissing(prefabInstance))
        {
            prefabInstance!.SetActive(visible);
        }
        SetMaterial(visible ? currentMaterial : baseMaterial);
    }

    private bool IsVisible()
    {
        if (ignoreConditions)
        {
            return true;
        }
        if (!gameState.Check() || (onlyCombatantBattle && gameState.inBattle != Consider.No && combatant is { Battle.InBattle: false }))
        {
            return false;
        }
        if (variableCondition.gameVariable.Length == 0)
        {
            return true;
        }
        return checkObjectVariables && combatant != null
            ? variableCondition.CheckVariables(combatant.Variables)
            : variableCondition.CheckVariables();
    }

    // Nothing to show: what was shown goes and the kind, id and level start over.
    private void Clear()
    {
        if (lastType == EquipSet.None)
        {
            return;
        }
        RemoveShown();
        lastType = EquipSet.None;
        lastID = -1;
        lastLevel = -1;
        displayed = false;
    }

    private void RemoveShown()
    {
        if (!EngineObject.IsMissing(prefabInstance))
        {
            DestroyImmediate(prefabInstance);
        }
        prefabInstance = null;
        childs = [];
        links = [];
        if (currentMaterial != null)
        {
            SetMaterial(baseMaterial);
        }
        currentMaterial = null;
    }

    // One material per renderer: an index beyond it changes the main material, as does no index.
    private void SetMaterial(Material? material)
    {
        if (usedRenderer != null && !EngineObject.IsMissing(usedRenderer))
        {
            usedRenderer.sharedMaterial = material;
        }
    }

    private Renderer? FindRenderer()
    {
        if (useChildRenderer)
        {
            Transform root = transform.root;
            Transform? child = TransformHelper.GetChild(childRenderer, root);
            return (child ?? root).GetComponent<Renderer>();
        }
        return GetComponent<Renderer>();
    }

    private void FindLinks()
    {
        if (childName.Length == 0 || prefabInstance == null)
        {
            return;
        }
        childs = new Transform?[childName.Length];
        links = new Transform?[childName.Length];
        Transform root = transform.root;
        for (int i = 0; i < childName.Length; i++)
        {
            childs[i] = TransformHelper.GetChild(childName[i], prefabInstance.transform);
            links[i] = i < linkTo.Length ? TransformHelper.GetChild(linkTo[i], root) : null;
        }
    }

    // A piece on a menu portrait model: no physics, and nothing of it acts in the scene.
    private static void PrepareForModelView(GameObject instance)
    {
        ComponentHelper.EnableCollidersInChildren(instance, false);
        foreach (Engine.PhysicsSystem.Rigidbody body in instance.GetComponentsInChildren<Engine.PhysicsSystem.Rigidbody>(true))
        {
            body.isKinematic = true;
        }
    }

    protected override void Start() => FindCombatant();

    protected override void Update()
    {
        if (!combatantChecked)
        {
            CheckEquipment();
        }
        CheckVisible();
    }

    protected override void LateUpdate()
    {
        if (Halvex.Game.Paused)
        {
            return;
        }
        for (int i = 0; i < childs.Length; i++)
        {
            Transform? child = childs[i];
            Transform? link = links[i];
            if (child != null && link != null && !EngineObject.IsMissing(child) && !EngineObject.IsMissing(link))
            {
                child.SetPositionAndRotation(link.position, link.rotation);
            }
        }
    }

    protected override void OnDestroy()
    {
        if (combatant != null && changed != null)
        {
            combatant.Equipment.Changed -= changed;
        }
    }
}
