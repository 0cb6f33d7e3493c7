/*
 * Typed record that returns "UI." as its type namespace, with the trailing dot.
 */
namespace HalvexFramework.UI;

public class ValueBarSetting : BaseTypeData
{
    public float width = 100;

    protected override string GetTypeNamespace() => "UI.";
}
