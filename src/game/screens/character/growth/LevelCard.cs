/*
 * Drives the behaviour shared by cards that raise a stat one level per purchase. A subclass
 * supplies the cost, level, stat and completion test and writes onBtn; this class turns them into
 * labels, button state and tweens. refreshLevel redraws the card and leaves the price part to
 * refreshReqCnt, which also runs alone when the watched item's count changes. The tree must be
 * built and the subclass's data set before either is called, since both read them without a null
 * test.
 */
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Text;
using Tovrin.Platform.Tweens;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Character;

/// <summary>
/// What a growth card and a class card share: the picture, name, level and effect, the held level-up button with its
/// price, the finished look at the top level and the slide-in of a line's next step.
/// </summary>
public abstract partial class LevelCard : Component
{
    const float CompletePop = 2, CompletePopTime = 0.3f, SlideFrom = -1000, SlideTime = 0.2f, SlideDelay = 0.2f;

    public Node aniTrans = null!;
    public Image imgIcon = null!;
    public Label lbLevel = null!, lbTitle = null!, lbEffect = null!;
    public Node unCompleteArea = null!, completeArea = null!;
    public Image completeIcon = null!;
    public CostButton cost = null!;
    public UICurrencyIcon imgMoneyIcon = null!;
    public LongpressButton btnLevelup = null!;
    readonly State.ItemCountWatch costWatch;

    protected LevelCard() => costWatch = new State.ItemCountWatch(onChange);

    /// <summary>The item the next level costs and how many; none when the card is complete.</summary>
    protected abstract (int item, InfiniteNumber amount)? NextCost { get; }
    public abstract bool isComplete { get; }
    protected abstract int Level { get; }
    protected abstract (int statNo, int textType, InfiniteNumber increment) Stat { get; }

    /// <summary>The level-up itself: pay, raise, tell the tab.</summary>
    public abstract void onBtn();

    /// <summary>
    /// A null cost becomes item 0; a class card passes it after its last level, because its onBtn
    /// calls Listen again without testing isComplete.
    /// </summary>
    protected void Listen() => costWatch.Watch(NextCost is { } c ? c.item : 0);

    protected void StopListening() => costWatch.Stop();

    public void onChange(int itemNo) => refreshReqCnt();

    public void refreshLevel()
    {
        lbLevel.Text = Strings.Format(GrowthTexts.Level, Level);
        var (statNo, textType, increment) = Stat;
        // The total effect is increment times level: an increment of 5 at level 3 gives 15, with 5
        // passed beside it as the gain per level.
        lbEffect.Text = Defines.getStatText(statNo, textType, increment * Level, increment);
        bool complete = isComplete;
        completeArea.SetActive(complete);
        unCompleteArea.SetActive(!complete);
        if (complete)
        {
            btnLevelup.interactable = false;
            var icon = completeIcon.Node;
            icon.KillTweens();
            icon.LocalScale = new System.Numerics.Vector3(CompletePop);
            icon.ScaleTo(1, CompletePopTime, Ease.OutBack).SetUnscaled();
        }
        else refreshReqCnt();
    }

    public void refreshReqCnt()
    {
        // The isComplete test is needed beside the null test: a growth card still returns a cost
        // at its top level.
        if (isComplete || NextCost is not { } c) return;
        imgMoneyIcon.setItemNo(c.item, false);
        cost.SetCost(imgMoneyIcon.icon.Sprite, UtilString.toUnitStr(c.amount));
        bool affordable = State.Data.Item.getCount(c.item) >= c.amount;
        cost.SetAffordable(affordable);
        btnLevelup.interactable = affordable;
    }

    public void playShowAni()
    {
        aniTrans.KillTweens();
        aniTrans.LocalPosition = aniTrans.LocalPosition with { X = SlideFrom };
        aniTrans.MoveLocalX(0, SlideTime, Ease.OutBack).SetDelay(SlideDelay).SetUnscaled();
    }

    protected void StopAnimations()
    {
        // Kills with complete: true, unlike playShowAni and refreshLevel, which can drop a tween
        // midway because they set its start value again straight after.
        aniTrans.KillTweens(complete: true);
        completeIcon.Node.KillTweens(complete: true);
    }

    protected static void SetPicture(Image image, Sprite? picture)
    {
        image.Sprite = picture;
        image.Enabled = picture != null;
    }
}
