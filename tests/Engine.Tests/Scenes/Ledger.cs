using Engine.Content;
using Engine.Objects;

namespace Engine.Tests.Scenes;

/// <summary>A component with the field kinds that damaged scene files reach besides <see cref="Spinner"/>'s: whole numbers beyond int, assets, text arrays.</summary>
public class Ledger : Behaviour
{
    public long total;
    public AudioClip? sound;
    public GameObject? template;
    public string[] lines = [];
}
