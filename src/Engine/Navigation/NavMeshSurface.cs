using System.Globalization;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Scenes;

namespace Engine.Navigation;

/// <summary>
/// Bakes a navigation mesh from the non-trigger colliders of its scene on <see cref="layerMask"/>: floors within
/// <see cref="maxSlope"/> with <see cref="agentHeight"/> of head room, joined where steps are at most
/// <see cref="stepHeight"/>, kept <see cref="agentRadius"/> away from walls and edges, islands smaller than
/// <see cref="minRegionArea"/> dropped. With <see cref="bakeOnLoad"/> it bakes when its scene file has woken, unless
/// the user's cache holds a bake of the same colliders and settings; <see cref="BuildNavMesh()"/> always bakes, on
/// demand. While enabled its mesh answers the queries.
/// </summary>
public sealed class NavMeshSurface : Behaviour
{
    public float agentRadius = 0.5f;
    public float agentHeight = 2f;

    /// <summary>Steepest walkable floor, in degrees.</summary>
    public float maxSlope = 45f;

    public float stepHeight = 0.4f;

    /// <summary>Width of a cell of the ground grid.</summary>
    public float cellSize = 0.2f;

    /// <summary>Height step of the grid's columns.</summary>
    public float cellHeight = 0.1f;

    /// <summary>Floor islands smaller than this, in square units, are dropped.</summary>
    public float minRegionArea = 2f;

    public LayerMask layerMask = LayerMask.all;
    public bool bakeOnLoad = true;

    internal NavMeshData? data;

    /// <summary>True once a bake produced a mesh.</summary>
    public bool hasNavMesh => data is not null;

    /// <summary>
    /// Bakes now from the colliders of the surface's scene and replaces the previous mesh; false when there is no
    /// new mesh. Bad settings log an error naming the object, the field and the value, and keep the previous mesh;
    /// a scene with nothing to bake logs a warning and drops it.
    /// </summary>
    public bool BuildNavMesh()
    {
        long budget = NavMeshBuilder.MaxBakeCells;
        return BuildNavMesh(ref budget);
    }

    /// <summary>
    /// A bake that works through no more cells than <paramref name="budget"/> holds, and takes them off it; with
    /// <paramref name="cached"/> (a scene's load) an earlier bake of the same colliders and settings is taken instead.
    /// </summary>
    internal bool BuildNavMesh(ref long budget, bool cached = false)
    {
        string? problem = CheckSettings();
        if (problem is not null)
        {
            Log.Error(Describe() + ": " + problem + "; no mesh baked.");
            return false;
        }

        var settings = new NavMeshBuildSettings(agentRadius, agentHeight, maxSlope, stepHeight, cellSize, cellHeight, minRegionArea, layerMask.value);
        NavMeshData? baked = NavMeshBuilder.Bake(gameObject.scene, settings, ref budget, out problem, cached);
        if (baked is null && problem != NavMeshBuilder.NothingToBake)
        {
            Log.Error(Describe() + ": " + problem + "; no mesh baked.");
            return false;
        }

        if (baked is null) Log.Warning(Describe() + ": " + problem + "; no mesh baked.");
        else baked.owner = this;
        Replace(baked);
        return baked is not null;
    }

    /// <summary>Drops the baked mesh; agents on it look for another mesh or leave.</summary>
    public void RemoveData() => Replace(null);

    protected override void OnEnable()
    {
        NavMesh.Surfaces.Add(this);
        if (data is not null) NavMesh.AddMesh(data);
    }

    protected override void OnDisable()
    {
        NavMesh.Surfaces.Remove(this);
        if (data is not null) NavMesh.RemoveMesh(data);
    }

    private void Replace(NavMeshData? baked)
    {
        NavMeshData? old = data;
        data = baked;
        // The new mesh first, so agents on the old one find their place on it.
        if (baked is not null && isActiveAndEnabled) NavMesh.AddMesh(baked);
        if (old is not null) NavMesh.RemoveMesh(old);
    }

    private string? CheckSettings()
    {
        if (!(cellSize > 0f) || !float.IsFinite(cellSize)) return Field(nameof(cellSize), cellSize, "must be above 0");
        if (!(cellHeight > 0f) || !float.IsFinite(cellHeight)) return Field(nameof(cellHeight), cellHeight, "must be above 0");
        if (!(agentHeight > 0f) || !float.IsFinite(agentHeight)) return Field(nameof(agentHeight), agentHeight, "must be above 0");
        if (!(agentRadius >= 0f) || !float.IsFinite(agentRadius)) return Field(nameof(agentRadius), agentRadius, "must be 0 or more");
        if (!(stepHeight >= 0f) || !float.IsFinite(stepHeight)) return Field(nameof(stepHeight), stepHeight, "must be 0 or more");
        if (!(maxSlope >= 0f && maxSlope <= 90f)) return Field(nameof(maxSlope), maxSlope, "must be from 0 to 90 degrees");
        if (!(minRegionArea >= 0f) || !float.IsFinite(minRegionArea)) return Field(nameof(minRegionArea), minRegionArea, "must be 0 or more");
        return null;
    }

    private static string Field(string name, float value, string rule) =>
        name + " " + value.ToString(CultureInfo.InvariantCulture) + " " + rule;

    private string Describe()
    {
        Scene scene = gameObject.scene;
        string path = gameObject.name;
        for (Transform? t = transform.parent; t is not null; t = t.parent) path = t.gameObject.name + "/" + path;
        string file = scene.path.Length > 0 ? scene.path : scene.name;
        return "NavMeshSurface on '" + path + "' in " + file;
    }
}
