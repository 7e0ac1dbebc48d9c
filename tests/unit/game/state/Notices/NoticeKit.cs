using Tovrin.Platform;
using Tovrin.Tests.Game.Tables;

namespace Tovrin.Tests.Game.State.Notices;

/// <summary>
/// A scene to put badges and covers in, the open-condition rows a test lists, the red-dot limits it gives, and an empty
/// tree and open-condition state before and after.
/// </summary>
public sealed class NoticeScope : IDisposable
{
    public const string Header = "no,before_step_no,open_condition_content_type,open_condition_type,value_1,value_2,open_popup_image,open_popup_text_no";
    readonly StateScope state = new(new DateTime(2026, 3, 2, 12, 0, 0));
    public readonly Engine Engine = new();
    public readonly List<(string image, int text)> Banners = new();
    public readonly List<Defines.ContentOpenCondType> Signals = new();
    readonly Action<Defines.ContentOpenCondType> onSignal;

    // Every item change after loading reads the first talia creation row.
    public static readonly (string, string) TaliaCreate =
        ("talia_maseki_create", "no,req_item_no,req_item_amount,max_create,max_additive_item_amount\n1,3019,100,10,0");

    public NoticeScope(string[]? rows = null, params ContentNotiLimit[] limits) : this(rows, limits, []) { }

    /// <summary>With more sheets for the rules to read (item rows, for counts).</summary>
    public NoticeScope(params (string configName, string csv)[] sheets) : this(null, [], sheets) { }

    NoticeScope(string[]? rows, ContentNotiLimit[] limits, (string, string)[] sheets)
    {
        Engine.Scenes.Register("s", _ => { });
        Engine.Scenes.LoadNow("s");
        reset();
        var settings = new GlobalSettingData();
        settings.contentNotiLimits.AddRange(limits);
        var lines = string.Join('\n', new[] { Header }.Concat(rows ?? []));
        TableFixture.Load(settings,
            [("type_open_condition_content_type", lines), ("type_open_condition_type", "no,sysmsg_text_no\n2,9001\n6,9002"), TaliaCreate, .. sheets]);
        Data.OpenCondition.showOpenContent = (image, text) => Banners.Add((image, text));
        onSignal = t => Signals.Add(t);
        GlobalEvent.onCompleteOpenCondition += onSignal;
    }

    public Node Root => Engine.Scenes.Root!;

    public static ContentNotiLimit Limit(ContentNotiType t, int second, int third, Defines.ContentOpenCondType limit) =>
        new() { noti = new ContentNotiTypeData { cType = t, secondKey = second, thirdKey = third }, limit = limit };

    /// <summary>The login order of the red-dot tree and the open conditions, without the other managers.</summary>
    public void Login(ServerDataValue? save = null)
    {
        Data.OpenCondition.init();
        ContentNoti.init();
        Data.OpenCondition.load(save ?? new ServerDataValue());
        Data.OpenCondition.callInit();
    }

    /// <summary>A shown badge on its own object, bound to one address.</summary>
    public UIContentNoti Badge(ContentNotiType t, int second = 0, int third = 0, Node? parent = null)
    {
        var node = new Node("badge");
        var dot = new Node("dot");
        node.AddChild(dot);
        var badge = node.Add<UIContentNoti>();
        badge.img = dot.Add<Tovrin.Platform.UI.Image>();
        badge.img.Enabled = false;
        badge.setData(t, second, third);
        (parent ?? Root).AddChild(node);
        return badge;
    }

    static void reset()
    {
        ContentNoti.clear();
        Data.OpenCondition.clear();
        Data.Summon.levelData.Clear();
        Data.Player.classLevel = 0;
    }

    public void Dispose()
    {
        GlobalEvent.onCompleteOpenCondition -= onSignal;
        Engine.Shutdown();
        reset();
        Config.settings = null;
        state.Dispose();
    }
}
