using System.Reflection;

namespace Tovrin.Tests.Screens.Character;

/// <summary>How many count listeners an item has now: what a screen joins while open and must leave on close.</summary>
static class ItemListeners
{
    public static int Of(int itemNo)
    {
        var map = (Tovrin.Platform.Collections.OrderedMap<int, Action<int>>)typeof(Data.Item)
            .GetField("callbackMap", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;
        return map.TryGetValue(itemNo, out var l) ? l?.GetInvocationList().Length ?? 0 : 0;
    }
}
