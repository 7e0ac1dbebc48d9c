using System.Collections;
using System.Numerics;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Summon;

// The reveal: the cells drop in one after another at the category's pace, then the bonus; then the buttons come
// back, or automatic summoning goes on.
public sealed partial class PopupSummonResult
{
    const float AfterItems = 0.1f, AfterBonus = 0.3f, AfterNoBonus = 0.1f;
    const float SoundVolume = 0.8f;

    public IEnumerator coPlay()
    {
        ToTop();
        var pace = Config.settings?.summonSpeed?.Find(s => s.cat == cat);
        float delay = pace?.delayPerItemSec ?? 0, aniTime = pace?.itemAniTime ?? 0;
        Sound(SummonArt.SoundSummon);
        for (int index = 0; index < itemDataLst.Count; index++)
        {
            var cell = getItem();
            cell.Node.SetSiblingIndex(index);
            cell.setData(itemDataLst[index], NamesItems(cat));
            itemLst.Add(cell);
            cell.showEffect(aniTime);
            if (cell.grade >= ItemGradeRing) Sound(cell.grade >= UploadGrade ? SummonArt.SoundEpic : SummonArt.SoundRare);
            if (delay > 0) yield return Wait.Seconds(delay);
        }
        yield return Wait.Seconds(AfterItems);
        if (data?.bonusItem is { } bonus)
        {
            bonusParent.SetActive(true);
            if (uiBonus == null)
            {
                uiBonus = UIEffects.getObj<UIRewardItem>(UIRewardItem.TemplateName, bonusCellParent);
                uiBonus?.setCountAlign(HAlign.Right);
            }
            if (uiBonus != null)
            {
                uiBonus.setSize(BonusCell, BonusCell);
                uiBonus.Node.LocalScale = Vector3.One;
                uiBonus.setItemNo(bonus.itemNo, bonus.cnt);
            }
            yield return Wait.Seconds(AfterBonus);
        }
        else
        {
            bonusParent.SetActive(false);
            yield return Wait.Seconds(AfterNoBonus);
        }
        ToTop();
        // The reveal is over before the next summon starts: that summon's reveal must find the flag clear, or
        // turning automatic summoning off and on again would start a second summon inside it.
        playingEffect = false;
        reveal = null;
        bool next = tgAuto.isOn && tryAutoSummon();
        if (!next) btnArea.SetActive(true);
    }

    const Defines.ItemGrade ItemGradeRing = Defines.ItemGrade.RARE;

    void ToTop()
    {
        view.StopMovement();
        view.Content.AnchoredPosition = Vector2.Zero;
    }

    static void Sound(string name) => SoundMan.Instance?.playEffect(name, SoundVolume);
}
