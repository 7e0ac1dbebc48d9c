namespace Tovrin.Game.Screens.Offline;

/// <summary>The text numbers of the offline reward popup.</summary>
public static class OfflineTexts
{
    public const int Title = 20400, Receive = 20401, Away = 20402, DoubleReceive = 15001, BuyDouble = 15023;
}
