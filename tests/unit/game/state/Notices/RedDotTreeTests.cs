/*
 * Exercises the static notice tree ContentNoti together with the badges that display it. A node is
 * addressed by content type, second key and third key; refresh writes one node, the change climbs
 * to its parents, and attached badges follow their node's state. The tree, the settings and the
 * open conditions are static, so the tests begin by creating a NoticeScope and dispose it at the
 * end. Order matters: Login darkens old nodes and hands out limits, and load attaches the badges
 * that were shown before it.
 */
using static Tovrin.Tests.Game.State.Notices.NoticeScope;

namespace Tovrin.Tests.Game.State.Notices;

public class RedDotTreeTests
{
    const ContentNotiType T = ContentNotiType.inven_talia_new;
    const Defines.ContentOpenCondType Talia = Defines.ContentOpenCondType.talia_lobby_btn;
    const Defines.ContentOpenCondType Bag = Defines.ContentOpenCondType.bag_lobby_btn;

    /// <summary>
    /// The chain begins with the content type's number, 30 here, and the first key of zero or less
    /// ends it. So (0, 7) drops the 7 as well and gives the root, while (3, 0) gives 30, 3.
    /// </summary>
    [Theory]
    [InlineData(0, 7, new[] { 30 })]
    [InlineData(3, 0, new[] { 30, 3 })]
    [InlineData(-1, 0, new[] { 30 })]
    [InlineData(3, 1, new[] { 30, 3, 1 })]
    public void KeysOfZeroOrLessSelectTheLevelAbove(int second, int third, int[] chain)
    {
        using var s = new NoticeScope();
        var node = ContentNoti.getData(T, second, third);
        Assert.Equal(chain, node.keyChain);
        // A second lookup must return the same object, because state and attached badges live on
        // the node.
        Assert.Same(node, ContentNoti.getData(T, second, third));
        // The root is two parents up for a three-part chain. For a two-part chain the parent's own
        // parent is null, so the fallback picks the parent itself.
        Assert.Same(ContentNoti.getData(T), chain.Length == 1 ? node : node.parent!.parent ?? node.parent);
    }

    [Fact]
    public void ALeafLightsItsChainAndBadgesFollowEachChange()
    {
        using var s = new NoticeScope();
        s.Login();
        ContentNoti.load();
        var root = s.Badge(T);
        var other = s.Badge(T, 4);
        // A dark sibling is written first, so node 3 has to light from one lit child out of two.
        ContentNoti.refresh(false, T, 3, 2);
        ContentNoti.refresh(true, T, 3, 1);
        Assert.True(ContentNoti.getData(T, 3).hasNoti);
        Assert.True(root.isLit);
        Assert.False(other.isLit);

        // This was the only lit leaf, so both levels above it must go dark again.
        ContentNoti.refresh(false, T, 3, 1);
        Assert.False(ContentNoti.getData(T, 3).hasNoti);
        Assert.False(root.isLit);

        // Clearing one branch leaves the root lit through another.
        ContentNoti.refresh(true, T, 3, 1);
        ContentNoti.refresh(true, T, 4, 9);
        // Forcing node 3 off also clears the leaf below it. The root is then worked out from its
        // remaining branches and stays lit through 4, 9.
        ContentNoti.forceOff(T, 3);
        Assert.False(ContentNoti.getData(T, 3, 1).hasNoti);
        Assert.False(ContentNoti.getData(T, 3).hasNoti);
        Assert.True(root.isLit);
        Assert.True(other.isLit);
        // The badge switches only its image: its object stays shown, so it stays attached.
        Assert.True(root.Node.ActiveSelf);
        Assert.Contains(root, ContentNoti.getData(T).targets);
    }

    /// <summary>
    /// A parent's state is recomputed from its children only when one of them is written. The
    /// direct write to node 3 therefore stands over its dark child 1, until the write to child 2
    /// recomputes it from two dark children.
    /// </summary>
    [Fact]
    public void ANodeWithChildrenKeepsADirectWriteOnlyUntilAChildChanges()
    {
        using var s = new NoticeScope();
        ContentNoti.refresh(false, T, 3, 1);
        ContentNoti.refresh(true, T, 3);
        Assert.True(ContentNoti.getData(T, 3).hasNoti);
        ContentNoti.refresh(false, T, 3, 2);
        Assert.False(ContentNoti.getData(T, 3).hasNoti);
    }

    [Fact]
    public void ALimitDarkensOnlyItsNodeUntilTheContentOpens()
    {
        // The root waits for Talia, node 5 waits for both Talia and Bag, and leaf 6, 2 waits for
        // Bag. Node 3 and its leaf have no limit of their own.
        using var s = new NoticeScope(null, Limit(T, 0, 0, Talia), Limit(T, 5, 0, Talia), Limit(T, 5, 0, Bag), Limit(T, 6, 2, Bag));
        s.Login();
        ContentNoti.refresh(true, T, 3, 1);
        ContentNoti.refresh(true, T, 5, 1);
        ContentNoti.refresh(true, T, 6, 2);
        ContentNoti.load();
        var root = s.Badge(T);
        var leaf = s.Badge(T, 3, 1);
        Assert.False(root.isLit);
        // A limit does not reach downwards: this leaf is lit although the root above it is held
        // dark.
        Assert.True(leaf.isLit);
        Assert.False(ContentNoti.getData(T, 5).hasNoti);
        Assert.False(ContentNoti.getData(T, 6, 2).hasNoti);
        // The state written below a limited node is kept, which is what lets node 5 light later
        // without another refresh.
        Assert.True(ContentNoti.getData(T, 5, 1).hasNoti);

        // Opening the content re-shows the type's stored states; no rule runs.
        Data.OpenCondition.setUseable(Talia);
        Assert.True(root.isLit);
        // Node 5 has two limits and only one is open, so one open condition is not enough.
        Assert.False(ContentNoti.getData(T, 5).hasNoti);
        Data.OpenCondition.setUseable(Bag);
        Assert.True(ContentNoti.getData(T, 5).hasNoti);
        Assert.True(ContentNoti.getData(T, 6, 2).hasNoti);
    }

    [Fact]
    public void BadgesShownBeforeLoadWaitAndOnesHiddenAgainNeverAttach()
    {
        using var s = new NoticeScope();
        s.Login();
        var early = s.Badge(T, 3);
        var gone = s.Badge(T, 3);
        // Hidden while still waiting, so load must pass over this badge and attach only the early
        // one.
        gone.Node.SetActive(false);
        ContentNoti.refresh(true, T, 3, 1);
        // The node is already lit, but the badge is not among its targets yet and so hears
        // nothing.
        Assert.False(early.isLit);
        Assert.Empty(ContentNoti.getData(T, 3).targets);

        ContentNoti.load();
        Assert.True(early.isLit);
        Assert.False(gone.isLit);
        Assert.Equal([early], ContentNoti.getData(T, 3).targets);
        // The waiting list must be empty after load, or stale badges would remain queued.
        Assert.Empty(ContentNoti.beforeLoadComs);
    }

    [Fact]
    public void ABadgeOnAListIgnoresNoneEntriesAndAnEmptyListHidesTheDot()
    {
        using var s = new NoticeScope();
        s.Login();
        ContentNoti.load();
        ContentNoti.refresh(true, T, 3);
        var badge = s.Badge(T, 3);
        Assert.True(badge.isLit);

        // The first entry keeps its default type and yields no node, so nodeLst holds only node 4.
        // Replacing the data must also detach the badge from node 3, which is still lit and would
        // otherwise keep the dot on.
        badge.setData([new ContentNotiTypeData(), new ContentNotiTypeData { cType = T, secondKey = 4 }]);
        Assert.False(badge.isLit);
        Assert.Single(badge.nodeLst);
        Assert.Empty(ContentNoti.getData(T, 3).targets);
        ContentNoti.refresh(true, T, 4);
        Assert.True(badge.isLit);

        // Node 4 is still lit here, so the dot goes out because the list is empty and not because
        // of any node's state.
        badge.setData([]);
        Assert.False(badge.isLit);
        Assert.Empty(badge.nodeLst);

        // None also forgets the address, so showing the row again brings no old dot back.
        badge.setData(T, 3);
        badge.setData(ContentNotiType.None);
        badge.Node.SetActive(false);
        badge.Node.SetActive(true);
        Assert.False(badge.isLit);
        Assert.Empty(ContentNoti.getData(T, 3).targets);
    }

    [Fact]
    public void ABadgeThatHidesAnotherInsideANotificationDoesNotBreakTheWalk()
    {
        using var s = new NoticeScope();
        s.Login();
        ContentNoti.load();
        var first = s.Badge(T);
        var second = s.Badge(T);
        var third = s.Badge(T);
        // A handler that hides a sibling badge detaches it from the node being walked.
        var hiding = first.img!.Node.Add<HidingDot>();
        // Disabled before the target is set, so the sibling is hidden only when the badge later
        // switches this image on.
        hiding.Enabled = false;
        hiding.target = second.Node;
        first.img = hiding;
        // Lighting the root walks its badges. The first one's image hides the second in mid-walk,
        // and the third must still be reached.
        ContentNoti.refresh(true, T, 1);
        Assert.True(first.isLit);
        Assert.True(third.isLit);
        Assert.False(second.Node.ActiveSelf);
        Assert.DoesNotContain(second, ContentNoti.getData(T).targets);
    }

    /// <summary>
    /// Stands in for a badge image and hides another node as soon as it is enabled, which changes
    /// the target list from inside the notification.
    /// </summary>
    sealed class HidingDot : Tovrin.Platform.Text.Label
    {
        public Tovrin.Platform.Node? target;
        protected internal override void OnEnable()
        {
            base.OnEnable();
            target?.SetActive(false);
        }
    }

    [Fact]
    public void ANewLoginDarkensOldNodesGivesThemTheNewLimitsAndDropsDestroyedBadges()
    {
        using var s = new NoticeScope(null, Limit(T, 3, 0, Talia));
        // A node made before the first limits were read (a manager's init) and a lit leaf of the last account.
        var early = ContentNoti.getData(ContentNotiType.quest_daily_reward, 7);
        s.Login();
        ContentNoti.refresh(true, T, 3, 1);
        ContentNoti.load();
        var kept = s.Badge(T, 3, 1);
        var destroyed = s.Badge(T, 3, 1);
        // Node 3 is limited, but its leaf is not, so a badge on the leaf lights.
        Assert.True(kept.isLit);
        destroyed.Node.Destroy();
        s.Engine.Frame(0.016f);

        // Added after the early node was made, so only the second Login can give that node its
        // limit.
        Config.settings!.contentNotiLimits.Add(Limit(ContentNotiType.quest_daily_reward, 7, 0, Bag));
        s.Login();
        Assert.False(ContentNoti.getData(T, 3, 1).hasNoti);
        Assert.Equal([Talia], ContentNoti.getData(T, 3).limitType!);
        Assert.Equal([Bag], early.limitType!);
        // Nodes and their living badges survive a new login; only the destroyed badge leaves the
        // targets.
        Assert.Equal([kept], ContentNoti.getData(T, 3, 1).targets);
        Assert.Equal([ContentNotiType.quest_daily_reward], Data.OpenCondition.contentNotiMap[Bag]);

        ContentNoti.load();
        // The surviving badge is compared with its darkened node after load, which brings the
        // picture in line with the state.
        Assert.False(kept.isLit);
    }
}
