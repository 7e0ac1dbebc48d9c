/*
 * Checks how a lock cover, an OpenConditionComponent on its own node, trades places with the
 * content it guards. A test opens a NoticeScope with two condition rows, builds a Row under the
 * scene root, changes the static Data state and looks at which of the two nodes is active. Login
 * evaluates the condition rows, and a later check announces an opening through GlobalEvent, which
 * a locked cover listens to. The tests differ mainly in the order of login, row creation and level
 * change.
 */
using Tovrin.Platform;
using Cond = Tovrin.Game.Tables.Defines.ContentOpenCondType;

namespace Tovrin.Tests.Game.State.Notices;

public class LockWidgetTests
{
    // The class button opens at class level 5 and explains its lock; the weapon summon's kind has no lock text.
    static readonly string[] Rows = ["5,0,char_grow_class_btn,6,5,0,,0", "3,0,summon_weapon_btn,4,3,0,,0"];

    sealed class Row
    {
        public readonly Node Node = new("row");
        public readonly Node Guarded = new("content");
        public readonly OpenConditionComponent Cover;

        public Row(Node parent, Cond type)
        {
            var cover = new Node("cover");
            Cover = cover.Add<OpenConditionComponent>();
            Cover.type = type;
            Cover.hideInLock.Add(Guarded);
            Node.AddChild(Guarded);
            Node.AddChild(cover);
            parent.AddChild(Node);
        }

        /// <summary>
        /// Both halves must agree: a cover shown over content that is still active counts as
        /// neither Locked nor Open.
        /// </summary>
        public bool Locked => Cover.Node.ActiveSelf && !Guarded.ActiveSelf;
        public bool Open => !Cover.Node.ActiveSelf && Guarded.ActiveSelf;
    }

    /// <summary>
    /// An event without subscribers is null, so comparing with true reads that as not listening.
    /// Matching on Target tells this cover's handler from others, such as the scope's own.
    /// </summary>
    static bool Listening(OpenConditionComponent c) =>
        GlobalEvent.onCompleteOpenCondition?.GetInvocationList().Any(d => d.Target == c) == true;

    static void OpenClass()
    {
        Data.Player.classLevel = 5;
        Data.OpenCondition.check(Defines.OpenConditionType.class_lv);
    }

    [Fact]
    public void ALockedCoverOpensWhenItsContentOpens()
    {
        using var s = new NoticeScope(Rows);
        s.Login();
        var row = new Row(s.Root, Cond.char_grow_class_btn);
        Assert.True(row.Locked);
        Assert.True(Listening(row.Cover));
        Assert.Contains(row.Cover, Data.OpenCondition.compSet);

        OpenClass();
        Assert.True(row.Open);
        Assert.False(Listening(row.Cover));
    }

    [Fact]
    public void ACoverOfAnOpenContentHidesItselfWhenShownAndNeverListens()
    {
        using var s = new NoticeScope(Rows);
        var save = new ServerDataValue();
        save.condition.finishs.Add((int)Cond.char_grow_class_btn);
        s.Login(save);
        var row = new Row(s.Root, Cond.char_grow_class_btn);
        Assert.True(row.Open);
        Assert.False(Listening(row.Cover));

        // An object guarded later is shown at once.
        var late = new Node("late");
        late.SetActive(false);
        row.Node.AddChild(late);
        row.Cover.setObjHideInLock(late);
        Assert.True(late.ActiveSelf);
    }

    [Fact]
    public void ACoverHiddenWhileItsContentOpensOpensWhenShownAgain()
    {
        using var s = new NoticeScope(Rows);
        s.Login();
        var row = new Row(s.Root, Cond.char_grow_class_btn);
        row.Node.SetActive(false);
        Assert.False(Listening(row.Cover));
        OpenClass();
        // The hidden cover had stopped listening, so the signal passed it by and its flags still
        // read locked until it is shown again.
        Assert.True(row.Locked);

        row.Node.SetActive(true);
        Assert.True(row.Open);
    }

    [Fact]
    public void CoversMadeBeforeTheLoginAreSetUpByItAndAReusedCoverTakesItsNewRow()
    {
        using var s = new NoticeScope(Rows);
        var row = new Row(s.Root, Cond.char_grow_class_btn);
        Data.Player.classLevel = 5;
        s.Login();
        Assert.True(row.Open);

        var other = new Row(s.Root, Cond.char_grow_class_btn);
        other.Cover.setType(Cond.summon_weapon_btn);
        Assert.True(other.Locked);
        Assert.Equal(3, other.Cover.config!.no);

        other.Node.Destroy();
        // Removal from compSet and from the event is expected only after the engine has run one
        // frame past Destroy.
        s.Engine.Frame(0.016f);
        Assert.DoesNotContain(other.Cover, Data.OpenCondition.compSet);
        Assert.False(Listening(other.Cover));
    }

    [Fact]
    public void ATapExplainsTheLockOnlyWhenItsKindHasAText()
    {
        using var s = new NoticeScope(Rows);
        var shown = new List<(int, string, string)>();
        OpenConditionComponent.showLockPopup = (text, a, b) => shown.Add((text, a, b));
        try
        {
            s.Login();
            Data.Player.classLevel = 2;
            new Row(s.Root, Cond.char_grow_class_btn).Cover.onBtn();
            new Row(s.Root, Cond.summon_weapon_btn).Cover.onBtn();
            // The class row has condition type 6, whose text is 9002, then the needed and current
            // level; the summon row's type 4 has no text row, so its tap adds nothing.
            Assert.Equal([(9002, "5", "2")], shown);
        }
        finally { OpenConditionComponent.showLockPopup = null; }
    }
}
