/*
 * Holds a choice of interaction kinds and applies it to different sources. Check asks the game's
 * control for availability, Interact and GetFirst ask one controller, GetAll reads the scene-wide
 * registry, and IsType judges a single interaction. All but IsType walk Kinds, with Selects
 * turning a kind into its flag.
 */
namespace HalvexFramework.Behaviours;

/// <summary>Selects kinds of interaction, any or a set with a custom type name, to show, find and start them.</summary>
public class InteractionCheck : BaseData
{
    /// <summary>
    /// True by default, so a new check accepts everything until this is cleared; IsType, GetAll and
    /// GetFirst then ignore the other flags.
    /// </summary>
    public bool any = true;
    public bool battle;
    public bool evtInt;
    public bool shop;
    public bool item;
    public bool itemBox;
    public bool musicPlayer;
    public bool savePoint;
    public bool sceneChanger;
    public bool variableEvent;
    public bool custom;

    /// <summary>The custom type name; empty matches every custom interaction.</summary>
    public string customType = string.Empty;

    /// <summary>
    /// The order here is the order of preference: Interact and GetFirst stop at the first kind that
    /// succeeds.
    /// </summary>
    private static readonly InteractionType[] Kinds =
    [
        InteractionType.Battle, InteractionType.Event, InteractionType.Shop, InteractionType.Item, InteractionType.ItemBox,
        InteractionType.MusicPlayer, InteractionType.SavePoint, InteractionType.SceneChange, InteractionType.VariableEvent,
        InteractionType.Custom,
    ];

    public bool Check()
    {
        if (any && Halvex.Control.InteractionsAvailable(InteractionType.Any, string.Empty))
        {
            return true;
        }
        foreach (InteractionType kind in Kinds)
        {
            if (Selects(kind) && Halvex.Control.InteractionsAvailable(kind, NameFor(kind)))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Returns true once an interaction accepts the start; a null controller or refusals throughout
    /// give false.
    /// </summary>
    public bool Interact(InteractionController? controller)
    {
        if (controller == null)
        {
            return false;
        }
        if (any && controller.Interact(InteractionType.Any, string.Empty))
        {
            return true;
        }
        foreach (InteractionType kind in Kinds)
        {
            if (Selects(kind) && controller.Interact(kind, NameFor(kind)))
            {
                return true;
            }
        }
        return false;
    }

    public bool IsType(BaseInteraction? interaction)
    {
        // Tested before null, so with any set even a null interaction passes.
        if (any)
        {
            return true;
        }
        if (interaction == null)
        {
            return false;
        }
        InteractionType type = interaction.Type;
        if (type == InteractionType.Custom)
        {
            return custom && (customType.Length == 0 || customType == interaction.customType);
        }
        // A forwarder without a live target reports Any, which no single flag selects.
        return type != InteractionType.Any && Selects(type);
    }

    public List<BaseInteraction> GetAll()
    {
        var all = new List<BaseInteraction>();
        GetAll(all);
        return all;
    }

    /// <summary>Appends the registered interactions of the chosen kinds, every one with any, in registration order.</summary>
    public void GetAll(List<BaseInteraction> into)
    {
        InteractionHandler handler = Halvex.Game.Interactions;
        if (any)
        {
            handler.AddAll(into);
            return;
        }
        foreach (InteractionType kind in Kinds)
        {
            if (Selects(kind))
            {
                // The handler reads customType for the Custom kind alone, so it can be passed as
                // it is. With battle and shop set, battles are appended first, even if a shop
                // registered earlier.
                handler.Add(into, kind, customType);
            }
        }
    }

    /// <summary>
    /// Kind outranks distance: with battle and shop set, an available battle is returned before a
    /// nearer shop, because the controller sorts within each query.
    /// </summary>
    public BaseInteraction? GetFirst(InteractionController? controller)
    {
        if (controller == null)
        {
            return null;
        }
        if (any)
        {
            return controller.GetFirstAvailable(InteractionType.Any, string.Empty);
        }
        foreach (InteractionType kind in Kinds)
        {
            if (Selects(kind) && controller.GetFirstAvailable(kind, NameFor(kind)) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>
    /// The controller compares a non-empty name for whatever kind it is asked, so a name left in
    /// customType would otherwise filter out shops or battles.
    /// </summary>
    private string NameFor(InteractionType kind) => kind == InteractionType.Custom ? customType : string.Empty;

    /// <summary>
    /// A new kind needs a case here and an entry in Kinds; without the case it is never selected.
    /// </summary>
    private bool Selects(InteractionType kind) => kind switch
    {
        InteractionType.Battle => battle,
        InteractionType.Event => evtInt,
        InteractionType.Shop => shop,
        InteractionType.Item => item,
        InteractionType.ItemBox => itemBox,
        InteractionType.MusicPlayer => musicPlayer,
        InteractionType.SavePoint => savePoint,
        InteractionType.SceneChange => sceneChanger,
        InteractionType.VariableEvent => variableEvent,
        InteractionType.Custom => custom,
        _ => false,
    };
}
