/*
 * Pairs one combatant with a portrait setting and keeps a separate view for that pair, while the
 * display options are read straight from the setting. SetPrefab and Init both drive the view first
 * and then bind the equipment viewers on the instance it holds, and Clear passes the release on to
 * the view.
 */
using Engine.Content;
using Engine.Objects;
using Engine.Runtime;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;

namespace HalvexFramework.GUISystem;

/// <summary>The view of one combatant portrait for one live combatant: its model rendered live, wearing its equipment.</summary>
public class PrefabViewCombatant : IPortrait
{
    private readonly Combatant combatant;
    private readonly CombatantPrefabViewPortrait setting;
    private CombatantPrefabViewInstance? prefabViewInstance;

    public PrefabViewCombatant(Combatant combatant, CombatantPrefabViewPortrait setting)
    {
        this.combatant = combatant;
        this.setting = setting;
    }

    public Combatant Combatant => combatant;

    public CombatantPrefabViewPortrait Setting => setting;

    /// <summary>The view, made on first use.</summary>
    public CombatantPrefabViewInstance PrefabViewInstance => prefabViewInstance ??= new CombatantPrefabViewInstance(setting);

    /// <summary>
    /// Reads the field rather than the property, so asking for the image does not make a view; null
    /// until one exists.
    /// </summary>
    public Texture? Image => prefabViewInstance?.Image;

    public bool UseAlphaMask => setting.UseAlphaMask;

    public bool OwnPortraitPosition => setting.OwnPortraitPosition;

    public PortraitPosition? PortraitPosition => setting.PortraitPosition;

    public Material? GetMaterial() => setting.GetMaterial();

    /// <summary>Hands the model to the view, then points its equipment viewers at the combatant.</summary>
    public void SetPrefab(GameObject? template)
    {
        if (template != null)
        {
            PrefabViewInstance.SetPrefab(template);
            SetEquipmentViewers();
        }
    }

    public void Init()
    {
        if (Application.isPlaying)
        {
            PrefabViewInstance.Init();
            // Repeated here because a SetPrefab call made while the view held no instance had no
            // viewers to bind.
            SetEquipmentViewers();
        }
    }

    public void Clear() => prefabViewInstance?.Clear();

    private void SetEquipmentViewers()
    {
        if (prefabViewInstance?.PrefabInstance is not { } instance)
        {
            return;
        }
        // Passing true includes inactive objects, so viewers switched off at this moment are bound
        // to the combatant too.
        foreach (Behaviour behaviour in instance.GetComponentsInChildren<Behaviour>(true))
        {
            if (behaviour is IViewEquipmentViewer viewer)
            {
                viewer.IsPrefabViewPortrait = true;
                viewer.IgnoreConditions = setting.ignoreEquipmentViewerConditions;
                viewer.Combatant = combatant;
            }
        }
    }
}
