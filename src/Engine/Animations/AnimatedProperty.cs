/*
 * Translates between the property names used by clip curves and the pose group and component they
 * drive. One fixed table serves both directions: TryParse looks up a name, Name looks up a pair,
 * and Names lists the entries for messages. A property missing from the table cannot be parsed.
 */
namespace Engine.Animations;

/// <summary>The closed list of property names a clip's curve may animate, each a group and a component of it.</summary>
internal static class AnimatedProperty
{
    /// <summary>
    /// Components count from 0 within their group, x to z as 0 to 2 and r to a as 0 to 3. Each name
    /// and each pair occurs once, so the first match is the only one in either direction.
    /// </summary>
    private static readonly (string Name, PoseGroup Group, int Component)[] Table =
    [
        ("localPosition.x", PoseGroup.LocalPosition, 0),
        ("localPosition.y", PoseGroup.LocalPosition, 1),
        ("localPosition.z", PoseGroup.LocalPosition, 2),
        ("localEulerAngles.x", PoseGroup.LocalEulerAngles, 0),
        ("localEulerAngles.y", PoseGroup.LocalEulerAngles, 1),
        ("localEulerAngles.z", PoseGroup.LocalEulerAngles, 2),
        ("localScale.x", PoseGroup.LocalScale, 0),
        ("localScale.y", PoseGroup.LocalScale, 1),
        ("localScale.z", PoseGroup.LocalScale, 2),
        ("material.color.r", PoseGroup.MaterialColor, 0),
        ("material.color.g", PoseGroup.MaterialColor, 1),
        ("material.color.b", PoseGroup.MaterialColor, 2),
        ("material.color.a", PoseGroup.MaterialColor, 3),
        ("spriteRenderer.color.r", PoseGroup.SpriteColor, 0),
        ("spriteRenderer.color.g", PoseGroup.SpriteColor, 1),
        ("spriteRenderer.color.b", PoseGroup.SpriteColor, 2),
        ("spriteRenderer.color.a", PoseGroup.SpriteColor, 3),
        ("renderer.enabled", PoseGroup.RendererEnabled, 0),
    ];

    /// <summary>Every name, for messages.</summary>
    public static string Names => string.Join(", ", Table.Select(static e => e.Name));

    /// <summary>
    /// Matching is exact and case-sensitive: "material.color.a" gives MaterialColor and 3, while
    /// "Material.color.a" fails.
    /// </summary>
    public static bool TryParse(string name, out PoseGroup group, out int component)
    {
        foreach ((string n, PoseGroup g, int c) in Table)
        {
            if (string.Equals(n, name, StringComparison.Ordinal))
            {
                group = g;
                component = c;
                return true;
            }
        }

        // These values only satisfy the out parameters; the false result is what tells a caller
        // that nothing matched.
        group = default;
        component = 0;
        return false;
    }

    /// <summary>
    /// A pair outside the table, such as LocalScale with component 3, falls back to the group's own
    /// text instead of throwing.
    /// </summary>
    public static string Name(PoseGroup group, int component)
    {
        foreach ((string n, PoseGroup g, int c) in Table)
        {
            if (g == group && c == component) return n;
        }

        return group.ToString();
    }
}
