using System.Globalization;
using Engine.ImmediateGUI;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Game;

/// <summary>One entry of "areas": a named region of the game world with its type, portraits and notification layout.</summary>
public class Area : BaseLanguageData, IContent
{
    [HalvexEditorInfo(HalvexDataType.AreaType)]
    public int typeID;

    public TypeImagePortrait[] portrait = [];

    /// <summary>Use <see cref="layout"/> in place of the game settings' area notification.</summary>
    public bool ownLayout;

    public AreaNotificationLayout? layout;

    public Area()
    {
    }

    public Area(string name)
        : base(name)
    {
    }

    public int ID => realID;

    public int TypeID => typeID;

    /// <summary>Reads the fields; older data kept one portrait as a sub-record, which becomes the only entry when it has an image.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.GetFile("portrait") is { } old)
        {
            var single = new TypeImagePortrait();
            single.SetData(old);
            portrait = old.Contains<Engine.Content.Texture>("image") ? [single] : [];
        }
    }

    public IContentSimple? GetTypeContent() => Halvex.AreaTypes?.Get(typeID);

    public string GetInfo(Combatant? combatant) => string.Empty;

    public string GetIconTextCode() => "#area.icon" + realID.ToString(CultureInfo.InvariantCulture) + "#";

    public GUIContent GetContent() => new(GetName(), GetIcon());

    /// <summary>The portrait of the portrait type; none when the area has none of it.</summary>
    public TypeImagePortrait? GetPortrait(int typeID) => TypeImagePortrait.GetPortrait(typeID, portrait);

    /// <summary>The notification layout the area is shown with: its own when it has one, else the game settings'.</summary>
    public AreaNotificationLayout? NotificationLayout => ownLayout && layout != null ? layout : Halvex.GameSettings?.areaNotificationLayout;
}
