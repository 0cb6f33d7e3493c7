using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using Engine.Scenes;

namespace Engine.Navigation;

/// <summary>Gathers a scene's colliders and volumes and runs the bake: heightfield, cells, polygons.</summary>
internal static class NavMeshBuilder
{
    /// <summary>
    /// The cells a bake may work through, its columns and spans together: every stage of the bake goes over each
    /// of them, so this bounds its time (about a tenth of a second) whatever a scene file says. The sample scenes
    /// take less than 300,000, a 100 m level of walls and pillars at a quarter-metre cell about 550,000. A bake's
    /// modifier volumes may test as many cells against themselves, each volume the cells under it.
    /// </summary>
    public const long MaxBakeCells = 3L << 18;

    /// <summary>The problem of a scene without colliders: worth a warning, not an error.</summary>
    public const string NothingToBake = "no colliders to bake";

    /// <summary>
    /// The mesh of a scene's non-trigger colliders on the mask; null (with the reason) when there is nothing to bake.
    /// With <paramref name="cached"/> the cells of an earlier bake of the same inputs are taken from the cache, and a
    /// new bake is kept there.
    /// </summary>
    public static NavMeshData? Bake(Scene scene, in NavMeshBuildSettings settings, ref long budget, out string? problem, bool cached = false)
    {
        var triangles = new List<Vector3>();
        var volumes = new List<AreaVolume>();
        var roots = new List<GameObject>();
        scene.GetRootGameObjects(roots);
        foreach (GameObject root in roots)
        {
            if (!root.activeInHierarchy) continue;
            foreach (Collider collider in root.GetComponentsInChildren<Collider>())
            {
                if (!collider.enabled || collider.isTrigger || (settings.layerMask & (1 << collider.gameObject.layer)) == 0) continue;
                ColliderShells.Append(collider, triangles);
            }

            foreach (NavMeshModifierVolume volume in root.GetComponentsInChildren<NavMeshModifierVolume>())
            {
                if (!volume.enabled) continue;
                volumes.Add(new AreaVolume(volume.transform.worldToLocalMatrix, volume.center, volume.size, volume.area));
            }
        }

        return Bake(triangles, volumes, settings, ref budget, out problem, cached);
    }

    /// <summary>The mesh of the triangles; what its cells took is taken off <paramref name="budget"/>, and a bake that would take more is refused.</summary>
    public static NavMeshData? Bake(List<Vector3> triangles, IReadOnlyList<AreaVolume> volumes, in NavMeshBuildSettings settings, ref long budget,
        out string? problem, bool cached = false)
    {
        problem = null;
        if (triangles.Count == 0)
        {
            problem = NothingToBake;
            return null;
        }

        Vector3 min = triangles[0], max = triangles[0];
        for (int i = 1; i < triangles.Count; i++)
        {
            min = Vector3.Min(min, triangles[i]);
            max = Vector3.Max(max, triangles[i]);
        }

        if (!min.IsFinite || !max.IsFinite)
        {
            problem = "a collider has a position or size that is not a finite number";
            return null;
        }

        float size = settings.cellSize, step = settings.cellHeight;
        // The grid keeps to whole multiples of the cell size, so a level moved by whole cells bakes the same cells.
        var origin = new Vector3(MathF.Floor(min.x / size) * size, MathF.Floor(min.y / step) * step, MathF.Floor(min.z / size) * size);
        long width = Math.Max(1L, (long)MathF.Ceiling((max.x - origin.x) / size));
        long depth = Math.Max(1L, (long)MathF.Ceiling((max.z - origin.z) / size));
        long columns = width * depth;
        if (columns > budget)
        {
            problem = FormattableString.Invariant($"the colliders span {width} by {depth} cells at cellSize {size}, more than {Bound(budget)}");
            return null;
        }

        int steps = (int)Math.Min(1 << 24, (long)MathF.Ceiling((max.y - origin.y) / step) + 2);
        long maxSpans = budget - columns;
        // A triangle leaves a span in every cell its ground shadow covers: at least its area in cells. Counted
        // first, a level far too large is refused before the field is filled.
        double shadow = 0;
        for (int i = 0; i + 2 < triangles.Count; i += 3)
        {
            shadow += MathF.Abs(Vector3.Cross(triangles[i + 1] - triangles[i], triangles[i + 2] - triangles[i]).y) * 0.5;
        }

        if (shadow / ((double)size * size) > maxSpans)
        {
            problem = TooManySpans(budget, width, depth, size);
            return null;
        }

        string? folder = cached ? NavMeshCache.Folder() : null;
        string? key = folder is not null ? NavMeshCache.Key(triangles, volumes, settings) : null;
        if (key is not null && NavMeshCache.TryLoad(folder!, key, out NavCells stored, out long fragments))
        {
            // The stored bake took this many spans: with fewer left it would have been refused, as here. Its volumes'
            // tests depend on its inputs alone, and a bake refused for them was never stored.
            if (fragments > maxSpans)
            {
                problem = TooManySpans(budget, width, depth, size);
                return null;
            }

            budget -= columns + fragments;
            NavMeshData loaded = PolygonBuilder.Build(stored, settings);
            loaded.fromCache = true;
            return loaded;
        }

        var field = new Heightfield((int)width, (int)depth, origin, size, step, steps, (int)maxSpans);
        float walkableCos = settings.WalkableCos;
        for (int i = 0; i + 2 < triangles.Count; i += 3)
        {
            Vector3 a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            var n = Vector3.Cross(b - a, c - a);
            float length = n.magnitude;
            bool walkable = length > 0f && n.y >= walkableCos * length - 1e-6f * length;
            field.Rasterize(a, b, c, walkable);
            if (field.Full)
            {
                problem = TooManySpans(budget, width, depth, size);
                return null;
            }
        }

        field.Build();
        NavCells? cells = CellBuilder.Build(field, settings, volumes, MaxBakeCells);
        if (cells is null)
        {
            problem = TooManyTests(width, depth, size, volumes.Count);
            return null;
        }

        budget -= columns + field.FragmentCount;
        if (key is not null) NavMeshCache.Store(folder!, key, cells, field.FragmentCount);
        return PolygonBuilder.Build(cells, settings);
    }

    private static string TooManySpans(long budget, long width, long depth, float size) => FormattableString.Invariant(
        $"the colliders make more spans in {width} by {depth} cells at cellSize {size} than a bake of at most {Bound(budget)} holds");

    private static string TooManyTests(long width, long depth, float size, int volumes) => FormattableString.Invariant(
        $"the {volumes} modifier volumes test more of the {width} by {depth} cells at cellSize {size} than the {MaxBakeCells} cell tests a bake makes at most");

    private static string Bound(long budget) => budget == MaxBakeCells
        ? FormattableString.Invariant($"{MaxBakeCells} cells")
        : FormattableString.Invariant($"{budget} cells (what the scene's other bakes left of {MaxBakeCells})");
}
