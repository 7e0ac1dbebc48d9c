/*
 * Names the text numbers that the adventure layouts hand to Strings.get, so a tree is built from
 * names and the words come from the text table.
 */
namespace Tovrin.Game.Screens.Adventure;

/// <summary>The text numbers of the adventure screen and its four tabs.</summary>
public static class AdventureTexts
{
    /// <summary>
    /// The numbers are lookup keys and cannot be derived from one another: Greeting is 18104 but
    /// Greeting2 is 18116.
    /// </summary>
    public const int Home = 6005, Quest = 7961, Summon = 7982, Research = 8001, Delivery = 8021,
        LastDifficult = 7962, ClaimFrom = 7964, OpensAt = 7965, ClaimsLeft = 7966, NextContract = 7967, Unranked = 7906, Level = 15101, Rank = 15151,
        LevelShort = 15102, Unknown = 8002, Researched = 15552, NothingToResearch = 15553, LastStepReward = 15551,
        SummonLevel = 7981, Found = 7989, NotFound = 7990, NotEnough = 15451,
        Open = 18100, Claim = 18101, Shop = 18102, Ranking = 18103, Greeting = 18104, HandIn = 18105, Renew = 18106,
        RenewPaid = 18107, DeliveryBag = 18108, Waiting = 18109, ResearchOne = 18110, ResearchAll = 18111, Convert = 18112,
        MonsterBook = 18113, AllClear = 18114, HandInsLeft = 18115, Greeting2 = 18116, RenewIn = 18117;
}
