using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.InventorySystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Menu.Parts;

/// <summary>
/// The recipes the menu user knows, by crafting type, and a create box with the chosen recipe's ingredients and
/// outcome: in its use mode it crafts, in the info mode it only shows, in the HUD mode it follows the selection
/// and accepting a recipe crafts, and without it accepting a recipe crafts. Any change of the user's inventory
/// rebuilds the open boxes.
/// </summary>
[HalvexEditorHelp("Crafting", "The recipes the menu user knows, by crafting type, with a box of the chosen recipe's ingredients and outcome.", "")]
public class CraftingMenuPart : BaseDetailMenuPart
{
    public bool enableRecipeTooltip;
    public bool showRecipePortraits;
    public int recipePortraitTypeID;
    public HeaderTexts recipeHeaderTexts = new();
    public MenuDetailsBoxMode createBoxMode = MenuDetailsBoxMode.Use;
    public bool showCreatePortrait;
    public int createPortraitTypeID;

    /// <summary>The create box lists a create choice, and the back entry of <see cref="textBackButton"/>.</summary>
    public bool useChoice;

    public AddBackButton textBackButton = new();
    public ContentLayout textContentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.None);
    public LanguageInfoButton? createButton;

    /// <summary>The part's <see cref="layout"/> overrides the recipe's own and the default recipe layout.</summary>
    public bool ownLayout;

    public CraftingRecipeLayout? layout;

    // The handler registered on the user's inventory, made once.
    private Notify? refresh;
    private readonly List<CraftingRecipeShortcut> collected = [];

    private CraftingHandler? Crafting => User?.Inventory.Crafting;

    private static CraftingType? Type(int id) => Halvex.CraftingTypes is { } types && id >= 0 && id < types.Count ? types.Get(id) : null;

    public GUIBox? CreateBox => box3;

    protected override HeaderTexts ContentHeaderTexts => recipeHeaderTexts;

    /// <summary>
    /// Reads the fields; older data kept the create box's back entry as a flag pair, an info-only flag and the
    /// create button per language.
    /// </summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("addBackType"))
        {
            textBackButton.DataUpgrade(data, "addBackText", "backFirstText");
        }
        if (Flag(data, "infoOnly"))
        {
            createBoxMode = MenuDetailsBoxMode.Info;
        }
        if (createBoxMode == MenuDetailsBoxMode.Use && useChoice && data.GetFileArray("createButton") is { } older)
        {
            createButton = new LanguageInfoButton();
            createButton.DataUpgrade(older);
        }
    }

    // The crafting handler as the store of the shared type list.

    protected override HalvexDataType TypeDataKind => HalvexDataType.CraftingType;

    protected override bool HasSubTypes(int typeID) => Type(typeID)?.HasSubTypes() ?? false;

    public override int ParentTypeOf(int typeID) => Type(typeID)?.ParentType ?? -1;

    public override IContentSimple? TypeContent(int typeID) => Type(typeID);

    public override int TypeCount => Halvex.CraftingTypes?.Count ?? 0;

    public override void AddOwnedTypes(int parentType, List<int> list)
    {
        if (Crafting is { } crafting)
        {
            list.AddRange(crafting.GetTypes(parentType));
        }
    }

    public override bool HasOwnedType(bool checkParent, int typeID, bool checkNew) => Crafting?.HasType(checkParent, typeID, checkNew) ?? false;

    public override bool HasNewOwnedTypes(List<int> types) => Crafting?.HasNewTypes(true, types) ?? false;

    public override bool AllTypesActive => Crafting is { IsEmpty: false };

    protected override void RegisterOn(Combatant user) => user.Inventory.Changed += refresh ??= Refresh;

    protected override void UnregisterFrom(Combatant user)
    {
        if (refresh != null)
        {
            user.Inventory.Changed -= refresh;
        }
    }

    protected override void CheckDataChanged() => Crafting?.CheckDataChanged();

    // The recipe list.

    protected override void CreateItemChoices(List<ChoiceContent> choices)
    {
        CraftingHandler crafting = Crafting!;
        collected.Clear();
        CollectListed((checkParent, typeID) => crafting.GetRecipesByType(typeID, checkParent, collected), mergeSubTypes);
        List<CraftingRecipeShortcut> sorted = collected;
        if (sorted.Count > 1)
        {
            contentSorter.Sort(ref sorted);
        }
        Combatant? user = User;
        foreach (CraftingRecipeShortcut recipe in sorted)
        {
            ChoiceContent choice = ContentChoice(recipe, user, showRecipePortraits ? recipe.GetPortrait(recipePortraitTypeID) : null, false);
            if (enableRecipeTooltip)
            {
                choice.isTooltip = true;
                choice.Data = new TooltipHUDWrapper(recipe);
            }
            items.Add(recipe);
            choices.Add(choice);
        }
    }

    // Every recipe can be chosen where the create box crafts or shows; where accepting crafts, only what can be made.
    protected override bool CanAccept(IShortcut content) =>
        createBoxMode is not (MenuDetailsBoxMode.None or MenuDetailsBoxMode.HUD) || CanCreate(content as CraftingRecipeShortcut);

    private bool CanCreate(CraftingRecipeShortcut? recipe) => recipe?.Setting is { } setting && setting.CanCreate(User);

    private CraftingRecipeShortcut? SelectedRecipe => current2 >= 0 && current2 < items.Count ? items[current2] as CraftingRecipeShortcut : null;

    public override bool Tick(GUIBox origin) => TypeKeys(origin);

    // The create box.

    protected override void ShowDetail(bool openFocused)
    {
        if (createBoxMode == MenuDetailsBoxMode.None)
        {
            return;
        }
        CreateDetails();
        bool hud = createBoxMode == MenuDetailsBoxMode.HUD;
        ShowText(openFocused && !hud);
        if (hud)
        {
            box3!.controlable = false;
            box3.focusable = false;
        }
    }

    private void CreateDetails()
    {
        infoTitle = string.Empty;
        infoContent = string.Empty;
        infoPortrait = null;
        infoChoice = null;
        if (SelectedRecipe is not { } recipe)
        {
            return;
        }
        CraftingRecipeLayout? shown = ownLayout && layout != null ? layout
            : recipe.Setting is { ownLayout: true, layout: { } own } ? own
            : Halvex.InventorySettings?.craftignLayout;
        shown?.GetContent(User, recipe, ref infoTitle, ref infoContent);
        if (showCreatePortrait)
        {
            infoPortrait = recipe.GetPortrait(createPortraitTypeID);
        }
        if (createBoxMode != MenuDetailsBoxMode.Use || !useChoice)
        {
            return;
        }
        var entries = new List<ChoiceContent>(2);
        if (textBackButton.First)
        {
            entries.Add(BackChoice());
        }
        ChoiceContent create = (createButton != null ? textContentLayout.GetChoiceContent(createButton) : null) ?? new ChoiceContent();
        create.Active = CanCreate(recipe);
        entries.Add(create);
        if (textBackButton.Last)
        {
            entries.Add(BackChoice());
        }
        infoChoice = [.. entries];
    }

    private ChoiceContent BackChoice()
    {
        var one = new List<ChoiceContent>(1);
        textBackButton.AddButton(textContentLayout, one, new List<int>(1), -1);
        return one.Count > 0 ? one[0] : new ChoiceContent();
    }

    protected override void ContentShown()
    {
        base.ContentShown();
        if (createBoxMode == MenuDetailsBoxMode.HUD && displayText != MenuBoxDisplay.Multi)
        {
            ShowDetail(false);
        }
    }

    public override void SelectionChanged(int index, GUIBox origin)
    {
        base.SelectionChanged(index, origin);
        if (origin == box2 && createBoxMode == MenuDetailsBoxMode.HUD && displayText != MenuBoxDisplay.Multi)
        {
            ShowDetail(false);
        }
    }

    /// <summary>Accepting a recipe opens the create box where it crafts or shows, else crafts what can be made.</summary>
    protected override void AcceptContent(int index)
    {
        if (createBoxMode is MenuDetailsBoxMode.Use or MenuDetailsBoxMode.Info || items[index] == null)
        {
            base.AcceptContent(index);
            return;
        }
        current2 = index;
        if (CanCreate(items[index] as CraftingRecipeShortcut))
        {
            ((CraftingRecipeShortcut)items[index]!).Setting!.CreateItem(User);
        }
    }

    /// <summary>
    /// The create box's choice or OK button crafts when the recipe can be made, else plays the fail clip; the back
    /// entry, and the last use of a consumed recipe, go back to the recipes.
    /// </summary>
    protected override void AcceptDetail(int index)
    {
        if (SelectedRecipe is not { } recipe || createBoxMode != MenuDetailsBoxMode.Use)
        {
            return;
        }
        int id = recipe.ID;
        bool back = useChoice && ((index == 0 && textBackButton.First) || (index == 1 && textBackButton.Last));
        if (back)
        {
            Cancel(box3!);
        }
        else if (CanCreate(recipe))
        {
            recipe.Setting!.CreateItem(User);
        }
        else
        {
            box3!.Audio.PlayFail();
        }
        if (!back && Crafting is { } crafting && !crafting.HasRecipe(id, 1) && GUIBox.IsActive(box3))
        {
            Cancel(box3!);
        }
    }

    public override void Cancel(GUIBox origin)
    {
        if (origin == box3 && createBoxMode is MenuDetailsBoxMode.None or MenuDetailsBoxMode.HUD)
        {
            CheckDataChanged();
            return;
        }
        base.Cancel(origin);
    }

    public override bool ShowOKButton(GUIBox origin) => origin == box3 && createBoxMode == MenuDetailsBoxMode.Use;

    public override bool ShowCancelButton(GUIBox origin) => origin == box3 && createBoxMode is MenuDetailsBoxMode.Use or MenuDetailsBoxMode.Info;

    public override bool IsOKButtonActive(GUIBox origin) => origin != box3 || CanCreate(SelectedRecipe);
}
