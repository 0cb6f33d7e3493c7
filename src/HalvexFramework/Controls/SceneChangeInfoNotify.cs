using HalvexFramework.Events;

namespace HalvexFramework.Controls;

/// <summary>Listener of a reported scene change: in the old or new scene, before or after the fade.</summary>
public delegate void SceneChangeInfoNotify(bool inOldScene, bool beforeFade, SceneLoadType loadType);
