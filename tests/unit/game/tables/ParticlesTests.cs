using Tovrin.Game.Tables;

namespace Tovrin.Tests.Game.Tables;

public class ParticlesTests
{
    [Theory]
    // After a syllable: its final consonant decides; for 로/으로 a final ㄹ takes 로.
    [InlineData("검을(를) 얻었다", "검을 얻었다")]
    [InlineData("활을(를) 얻었다", "활을 얻었다")]
    [InlineData("도끼을(를) 얻었다", "도끼를 얻었다")]
    [InlineData("산이(가) 높다", "산이 높다")]
    [InlineData("바다이(가) 넓다", "바다가 넓다")]
    [InlineData("나는(은) 간다", "나는 간다")]
    [InlineData("칼과(와) 방패", "칼과 방패")]
    [InlineData("활과(와) 방패", "활과 방패")]
    [InlineData("나무와(과) 돌", "나무와 돌")]
    [InlineData("숲(으)로 간다", "숲으로 간다")]
    [InlineData("길(으)로 간다", "길로 간다")]
    [InlineData("바다(으)로 간다", "바다로 간다")]
    // Numbers as read aloud: 이, 일, 삼, 십, 백, 천, 만; a decimal by its last digit.
    [InlineData("난이도 2을(를) 넘어서면", "난이도 2를 넘어서면")]
    [InlineData("난이도 1을(를) 넘어서면", "난이도 1을 넘어서면")]
    [InlineData("난이도 3을(를) 넘어서면", "난이도 3을 넘어서면")]
    [InlineData("난이도 10을(를)", "난이도 10을")]
    [InlineData("난이도 20이(가)", "난이도 20이")]
    [InlineData("1,000을(를)", "1,000을")]
    [InlineData("1.5을(를)", "1.5를")]
    [InlineData("7(으)로", "7로")]
    [InlineData("3(으)로", "3으로")]
    // Latin: capitals letter by letter, words by their last sound.
    [InlineData("HP을(를) 채운다", "HP를 채운다")]
    [InlineData("MAX을(를)", "MAX를")]
    [InlineData("LV.M이(가)", "LV.M이")]
    [InlineData("Tovrin이(가)", "Tovrin이")]
    // Past a colour tag and a closing quote; every pair in the text.
    [InlineData("<color=#ff0000>마법검</color>을(를) 손에 넣었습니다", "<color=#ff0000>마법검</color>을 손에 넣었습니다")]
    [InlineData("'유성우'을(를) 배우고 '베기'와(과)", "'유성우'를 배우고 '베기'와")]
    // Nothing before it that sounds: the pair stays as written.
    [InlineData("을(를) 고르세요", "을(를) 고르세요")]
    [InlineData("★을(를)", "★을(를)")]
    [InlineData("괄호 (안) 그대로", "괄호 (안) 그대로")]
    public void TheParticleFitsTheWordBeforeIt(string written, string shown) => Assert.Equal(shown, Particles.Resolve(written));
}
