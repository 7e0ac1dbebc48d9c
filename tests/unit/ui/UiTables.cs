using Tovrin.Game.UI.Art;
using Tovrin.Platform.Graphics;
using Tovrin.Tests.Game.Tables;

namespace Tovrin.Tests.UI;

/// <summary>A few items with names, grades and pictures, and the player's counts emptied, for the widget tests.</summary>
public sealed class UiTables : IDisposable
{
    public const int Gold = 3001, Crystal = 3002, Staff = 10001;
    readonly SpriteAtlas pictures = new("test-items");

    public UiTables()
    {
        // The text table loads once per process; start from an empty one so these texts are the ones read.
        TestWorld.Reset();
        TableFixture.Load(
            ("item", "no,item_type,item_grade_type,name_text_no,image\n3001,1,1,501,icon_item_3001\n3002,1,3,502,icon_item_3002\n10001,101,4,503,icon_item_10001"),
            ("type_item_grade_type", "no,item_grade_text_no,color\n1,601,#9aa3ad\n3,603,#4a9df0\n4,604,#b068ee"),
            ("text", "no,text_kr,default_text_color\n501,골드,\n502,크리스탈,\n503,별무리 지팡이,\n601,일반,\n603,희귀,\n604,영웅,\n7319,확인,\n6484,영웅,"));
        Data.Item.init();
        // The kit's own currency pictures stand in for the downloaded item pictures.
        Tovrin.Game.UI.Art.KitArt.Install();
        foreach (var (name, kit) in new[] { ("icon_item_3001", KitSprites.Coin), ("icon_item_3002", KitSprites.Crystal), ("icon_item_10001", KitSprites.Orb) })
            pictures.Add("image/item/image/" + name, Sprites.Find(kit)!.Value);
        Sprites.Register(pictures);
    }

    public void Dispose()
    {
        Sprites.Unregister(pictures);
        TestWorld.Reset();
    }
}
