using HalvexFramework.Attributes;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.Utilities;
using HalvexFramework.TextSystem;

namespace HalvexFramework.HUD;

/// <summary>The settings of a console HUD: which console types it shows, in tabs or not, and how it scrolls.</summary>
public class ConsoleHUDSetting : BaseHUDSetting
{
    /// <summary>The newest line comes first.</summary>
    public bool consoleInvert;

    /// <summary>Scroll to new lines when already scrolled to the end, and when first shown.</summary>
    public bool consoleAutoScrollDown;

    /// <summary>Scroll to new lines whatever the scroll position.</summary>
    public bool alwaysAutoScrollDown;

    public bool allConsoleTypes = true;

    /// <summary>The console types shown when not all.</summary>
    [HalvexEditorInfo(HalvexDataType.ConsoleType)]
    public int[]? consoleTypeID;

    public bool consoleTabs;

    /// <summary>A console type's tab shows the type as its tooltip.</summary>
    public bool enableTypeTooltip;

    public ContentLayout consoleContentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.None);

    /// <summary>Add a tab that combines all shown types.</summary>
    public bool consoleAllTab;

    public bool consoleAllTabFirst = true;

    public LanguageInfoButton? consoleAllButton;

    public bool useTitle;

    public string[]? title;

    public GameRunningState gameState = new(Consider.No);

    public VariableCondition variableCondition = new();

    public HUDImageSettings image = new();

    public ConsoleHUDSetting()
    {
    }

    public ConsoleHUDSetting(DataObject data)
    {
        SetData(data);
    }

    public override bool IsType(HUDType type) => type == HUDType.Console;

    public override string GetTitle(IContentSimple? content) => Title(useTitle, title);

    public override bool IsVisible(HUDInstance instance) => gameState.Check() && variableCondition.CheckVariables();

    public override GUIBoxContent CreateContent(HUDSetting hud) => CreateContent();

    public override HUDInstance CreateInstance(HUDSetting hud) => new ConsoleHUDInstance(hud, this);

    public override string? DataFault() => TitleFault(useTitle, title);

    /// <summary>Reads the fields; older files kept the images in the settings and the all tab's texts per language.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("showBackground"))
        {
            image.SetData(data);
        }
        if (consoleAllTab && data.GetFileArray("consoleAllButton") is { } older)
        {
            consoleAllButton = new LanguageInfoButton();
            consoleAllButton.DataUpgrade(older);
        }
    }

    /// <summary>
    /// The box content: the shown types (-1 standing for the all tab) and, with tabs, one tab per entry, the first
    /// selected.
    /// </summary>
    public ConsoleHUDContent CreateContent()
    {
        List<int> types = [];
        if (allConsoleTypes)
        {
            int count = Halvex.ConsoleTypes?.Count ?? 0;
            for (int i = 0; i < count; i++)
            {
                types.Add(i);
            }
        }
        else if (consoleTypeID != null)
        {
            types.AddRange(consoleTypeID);
        }
        if (consoleTabs && consoleAllTab)
        {
            types.Insert(consoleAllTabFirst ? 0 : types.Count, -1);
        }
        var content = new ConsoleHUDContent(this, types);
        if (consoleTabs)
        {
            var tabs = new ChoiceContent[types.Count];
            for (int i = 0; i < types.Count; i++)
            {
                tabs[i] = Tab(types[i]);
            }
            content.SetTabs(tabs, 0);
        }
        return content;
    }

    // A missing all-tab button or console type still gets a tab, so the tabs stay one per entry.
    private ChoiceContent Tab(int typeID)
    {
        if (typeID < 0)
        {
            return (consoleAllButton != null ? consoleContentLayout.GetChoiceContent(consoleAllButton) : null) ?? new ChoiceContent();
        }
        if (Halvex.ConsoleTypes?.Get(typeID) is not { } type)
        {
            return new ChoiceContent();
        }
        ChoiceContent tab = consoleContentLayout.GetChoiceContent(type) ?? new ChoiceContent(type.GetContent());
        if (enableTypeTooltip)
        {
            tab.isTooltip = true;
            tab.Data = new TooltipHUDWrapper(type);
        }
        return tab;
    }
}
