using Tovrin.Game.State;
using Tovrin.Game.UI;

namespace Tovrin.Tests.Screens.Talia;

// Every page of the workshop and the bag on a new account and on one with stones in every slot, for looking by eye.
[Collection("Config")]
public sealed class TaliaLookTests
{
    [Fact]
    public void EveryPageOpensWithoutAFault()
    {
        using var s = new TaliaRun();
        TaliaRun.Give(TaliaRun.Dust, 1000);
        TaliaRun.Give(TaliaRun.Potion, 3);
        foreach (int slot in new[] { 1, 2, 3, 4, 5, 6, 7 })
            foreach (int grade in new[] { 1, 3, 4, 6 })
                TaliaRun.Stone(40000 + slot * 10 + grade);
        s.Look("talia-main");
        s.OpenTalia();
        s.Look("talia-empty");
        s.Driver.Click("BtnTabEquip");
        s.Seconds(0.5f);
        s.Look("talia-equip");
        s.Driver.Click("BtnTabCreate");
        s.Seconds(0.5f);
        s.Look("talia-create");
        s.Driver.Click("BtnPotion");
        s.Seconds(0.5f);
        s.Look("talia-potion");
        s.Driver.Click("BtnUse");
        s.Seconds(1f);
        s.Look("talia-potion-used");
        s.Driver.Click(UiNames.Ok);
        s.Seconds(0.5f);
        s.Driver.Click("PopupTalia/" + UiNames.Close);
        s.Seconds(0.5f);
        s.Look("talia-main-potion");
        s.OpenBag();
        s.Look("bag-delivery");
        s.Driver.Click("BtnFood");
        s.Seconds(0.3f);
        s.Look("bag-food");
        s.Driver.Click("BtnTalia");
        s.Seconds(0.3f);
        s.Look("bag-talia");
        s.Driver.Click("BtnExtend");
        s.Seconds(0.5f);
        s.Look("bag-expand");
        Assert.True(TaliaRun.Showing<PopupBagExpand>());
    }
}
