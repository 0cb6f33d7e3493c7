using Engine.Objects;

namespace Engine.Content;

/// <summary>Creates an asset of a registered kind from a project file that exists.</summary>
/// <param name="loader">For nested assets the file names; their paths are project-relative as well.</param>
/// <param name="relativePath"></param>
/// <param name="fullPath"></param>
public delegate EngineObject AssetLoadFunction(AssetLoader loader, string relativePath, string fullPath);
