namespace Tovrin.Tests.Screens.Talia;

/// <summary>
/// The whole game on a new account with the stone workshop and the bag open, reached by the main display's buttons.
/// </summary>
public sealed class TaliaRun : ScreenRun
{
    public const int Dust = 3019, Potion = 3042;

    protected override void Entered()
    {
        foreach (var open in new[] { Defines.ContentOpenCondType.talia_lobby_btn, Defines.ContentOpenCondType.bag_lobby_btn,
                     Defines.ContentOpenCondType.bag_delivery_btn })
            Data.OpenCondition.setUseable(open);
    }

    public PopupTalia OpenTalia()
    {
        Driver.Click("BtnTalia");
        Run.Host.WaitUntil(Showing<PopupTalia>, 5, "the stone workshop");
        Seconds(0.3f);
        return PopupManager.getPopup<PopupTalia>()!;
    }

    public PopupBag OpenBag()
    {
        if (!Driver.Exists("BtnBag"))
        {
            Driver.Click("BtnMenu");
            Seconds(0.5f);
        }
        Driver.Click("BtnBag");
        Run.Host.WaitUntil(Showing<PopupBag>, 5, "the bag");
        Seconds(0.5f);
        return PopupManager.getPopup<PopupBag>()!;
    }

    /// <summary>Makes a stone of an item, as a grant does (the bag's limit applies).</summary>
    public static DataTaliaItem Stone(int itemNo)
    {
        Data.Item.addCount(itemNo, 1);
        return Data.Talia.itemMap.Values.Last();
    }
}
