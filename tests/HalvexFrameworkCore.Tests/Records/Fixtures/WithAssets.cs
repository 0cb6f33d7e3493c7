/*
 * Record with asset reference fields that start null, their declared types ranging from specific
 * ones to the general EngineObject.
 */
using Engine.Content;
using Engine.Objects;
using HalvexFramework;

namespace HalvexFrameworkCore.Tests.Records.Fixtures;

public class WithAssets : BaseData
{
    public Texture? icon;
    public Texture2D? picture;
    public HalvexEventAsset? onUse;
    public HalvexGameEvent? intro;
    public EngineObject? general;
    public Texture? keep;
}
