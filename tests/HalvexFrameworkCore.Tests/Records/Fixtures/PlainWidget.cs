/*
 * Typed record in the root namespace that keeps the inherited GetTypeNamespace.
 */
namespace HalvexFramework;

public class PlainWidget : BaseTypeData
{
    public int size = 2;
}
