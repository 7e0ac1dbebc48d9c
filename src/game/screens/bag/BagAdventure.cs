namespace Tovrin.Game.Screens.Bag
{
    /// <summary>Where the bag's go button leads on the adventure screen.</summary>
    public static class BagAdventure
    {
        /// <summary>The adventure screen's delivery tab.</summary>
        public const int DeliveryTab = 4;
    }
}

namespace Tovrin.Game.UI
{
    // TODO(adventure): the adventure screen's own show(tab) replaces this when it lands; delete this declaration then.
    public partial class PopupAdventure
    {
        public void show(int tab) { }
    }
}
