using Engine.Objects;

namespace Engine.Tests.Scenes;

/// <summary>A component whose fields are plain records.</summary>
public class Cook : Behaviour
{
    public Recipe? special;
    public Recipe[] menu = [new()];
    public Seasoning seasoning = Seasoning.Usual;
}
