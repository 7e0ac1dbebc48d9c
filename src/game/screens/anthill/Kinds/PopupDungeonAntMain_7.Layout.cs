/*
 * Builds the scored boss panel from rows and columns and hands it to the shared frame. Template
 * makes the panel object first, because the buttons bind to its methods and the helpers fill its
 * fields during the build. Fixed captions are written here, while texts that depend on the
 * difficulty, the scores or the rank start empty and are filled by refreshStagePack and
 * refreshRank.
 */
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Anthill;

// The seventh anthill's tree: the difficulty with its arrows, record mark and weakness on top; the unlock line and the
// time limit; the pack's best and the best of all; the Boss rank with its reward; the challenge and ranking buttons
// beside the settings in the foot.
public sealed partial class PopupDungeonAntMain_7
{
    const float TopHeight = 96, WeakSize = 64, ScoreHeight = 170, RankHeight = 150, RewardBox = 110;

    public static Node Template()
    {
        var s = new PopupDungeonAntMain_7();
        // Both weakness pictures are always built and refreshStagePack hides the one that does not
        // apply, so a difficulty without a single weakness can show the two together. The record
        // mark starts hidden and appears only on the difficulty where the record was set.
        var top = Kit.Row(Kit.Gap,
            AnthillKit.Arrow(out s.btnLeft, true, s.onBtnLeft, "BtnPackLeft"),
            Kit.Text(out s.lbStagePack, "", TextStyle.Heading, HAlign.Center, "LblStagePack").Width(300),
            AnthillKit.Arrow(out s.btnRight, false, s.onBtnRight, "BtnPackRight"),
            s.imgNewRecord = AnthillKit.Mark(AnthillArt.NewRecord, AnthillTexts.NewRecord, "NewRecord").Hidden(),
            Kit.Spacer(),
            Kit.Text(Tables.Strings.get(AnthillTexts.Weakness), TextStyle.Muted, HAlign.Right, "LblWeak").Width(100),
            s.weakMagic = Kit.Picture(AnthillArt.WeakMagic, "WeakMagic").Size(WeakSize, WeakSize),
            s.weakMelee = Kit.Picture(AnthillArt.WeakMelee, "WeakMelee").Size(WeakSize, WeakSize)).Named("PackRow").Height(TopHeight);
        top.Get<RowLayout>()!.ChildAlignment = Alignment.MiddleLeft;
        // The left caption names the difficulty shown, so it starts empty and changes with the
        // arrows; the right one covers all difficulties and is fixed. Both strips grow and share
        // the width.
        var scores = Kit.Row(Kit.Gap,
            Kit.Strip(Kit.Column(4,
                Kit.Text(out s.textScore, "", TextStyle.Muted, HAlign.Center, "LblScoreCaption").Height(44),
                Kit.Text(out s.lbScore, "", TextStyle.Pop, HAlign.Center, "LblScore").Grow())).Grow(),
            Kit.Strip(Kit.Column(4,
                Kit.Row(Kit.Gap / 2,
                    Kit.Text(Tables.Strings.get(AnthillTexts.BestOfAll), TextStyle.Muted, HAlign.Center, "LblBestCaption").Grow(),
                    s.imgNewRecordMax = AnthillKit.Mark(AnthillArt.NewRecord, AnthillTexts.NewRecord, "NewRecordMax", 180, 50).Hidden()).Height(50),
                Kit.Text(out s.lbMaxScore, "", TextStyle.Pop, HAlign.Center, "LblMaxScore").Grow())).Grow()).Height(ScoreHeight);
        // Stays empty until onRank puts a reward cell in it. The cell is sized 100 by 100, so
        // RewardBox at 110 leaves it a margin; change the two together.
        var reward = Kit.Box("RankReward").Size(RewardBox, RewardBox);
        s.rewardParent = reward;
        var rank = Kit.Strip(Kit.Row(Kit.Gap,
            Kit.Picture(AnthillArt.Crown, "Crown").Size(90, 90),
            Kit.Column(4,
                Kit.Text(Tables.Strings.get(AnthillTexts.MyRank), TextStyle.Muted, HAlign.Left, "LblRankCaption").Height(40),
                Kit.Text(out s.lbRank, "", TextStyle.Heading, HAlign.Left, "LblRank").Grow()).Grow(),
            Kit.Text(out s.lbTextReward, Tables.Strings.get(AnthillTexts.RankReward), TextStyle.Muted, HAlign.Right, "LblRankReward").Width(180),
            reward)).Height(RankHeight);
        // The closing spacer takes the height left over, which keeps the rows together at the top.
        var part = Kit.Column(Kit.Gap / 2,
            top,
            Kit.Text(out s.lbLimit, "", TextStyle.Body, HAlign.Left, "LblLimit").Height(48),
            Kit.Text(out s.lbTimeLimit, "", TextStyle.Body, HAlign.Left, "LblTimeLimit").Height(48),
            scores, rank, Kit.Spacer());
        s.lbLimit.Color = UiTheme.RedLight;
        return PopupDungeonAntMainLayout.Frame(s, "Kind7", part, true,
            Kit.Button(Tables.Strings.get(AnthillTexts.Challenge), s.onBtnChallenge, ButtonKind.Blue, "BtnChallenge"),
            Kit.Button(Tables.Strings.get(AnthillTexts.Ranking), s.onBtnRank, ButtonKind.Blue, "BtnRank"));
    }
}
