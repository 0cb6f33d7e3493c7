/*
 * Checks what the constructors of the editor attributes leave in their public members. The
 * attributes are built directly, not read by reflection, and no engine is started. One test
 * compares the constructor forms that take a data kind; the other pins the values that hold when
 * an argument is not given.
 */
using HalvexFramework;
using HalvexFramework.Attributes;

namespace HalvexFrameworkCore.Tests.Attributes;

public class HalvexEditorInfoAttributeTests
{
    [Fact]
    public void APopupOfAKindOpensAFoldoutOnlyWhenGivenTexts()
    {
        HalvexEditorInfoAttribute popup = new(HalvexDataType.Item);
        HalvexEditorInfoAttribute titled = new("Item", "The item.", "", HalvexDataType.Item);
        HalvexEditorInfoAttribute limited = new(HalvexDataType.Weapon, "itemType", 2, true);

        // The kind alone makes a popup without a foldout; the same kind preceded by three texts,
        // as in titled, also begins one.
        Assert.Equal((true, false, HalvexDataType.Item), (popup.isPopup, popup.beginFoldout, popup.popupType));
        Assert.Equal((true, true), (titled.isPopup, titled.beginFoldout));
        Assert.Equal(["Item", "The item.", ""], titled.foldoutText!);
        // Naming a field sets isLimitedPopup and leaves isPopup false, so the two flags are not
        // cumulative. The cast to object matches the static type of itemFieldValue, which holds
        // the 2 boxed.
        Assert.Equal((false, true, "itemType", (object?)2, true),
            (limited.isPopup, limited.isLimitedPopup, limited.itemFieldName, limited.itemFieldValue, limited.fieldCheck));
    }

    [Fact]
    public void EveryAnnotationStartsFromItsDefaults()
    {
        HalvexEditorInfoAttribute info = new();
        HalvexEditorArrayAttribute array = new(HalvexDataType.Language, "limit", 3);
        HalvexNodeInfoAttribute node = new();

        Assert.Equal((true, 1, 100f, 300f, HalvexDataType.None), (info.foldoutDefault, info.endFolds, info.toolbarWidth, info.fieldWidth, info.popupType));
        Assert.Equal((true, true, "limit", (object?)3), (array.isDataArray, array.limitDataArray, array.limitFieldName, array.limitValue));
        // The text defaults are arrays of empty strings, three here and one for subMenu, so code
        // that indexes them meets no null.
        Assert.Equal(["", "", ""], array.addText);
        Assert.Equal((0, HalvexDataType.None, (object?)null), (array.noRemoveCount, array.removeType, array.defaultAddValue));
        Assert.Equal([""], node.subMenu);
        Assert.Equal(Needed.All, new HalvexEditorLayoutAttribute("field", true).needed);
    }
}
