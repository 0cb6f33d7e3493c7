namespace HalvexFramework.Status;

/// <summary>The checks subsystems add to a requirement's general part, each true when its own fields hold.</summary>
public sealed class RequirementKinds
{
    private Func<Requirement, bool>[] kinds = [];

    public void Add(Func<Requirement, bool> check) => kinds = [.. kinds, check];

    internal bool Check(Requirement requirement)
    {
        Func<Requirement, bool>[] all = kinds;
        for (int i = 0; i < all.Length; i++)
        {
            if (!all[i](requirement))
            {
                return false;
            }
        }
        return true;
    }
}
