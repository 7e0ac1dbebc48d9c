namespace Tovrin.Game.Screens.Settings;

/// <summary>The text numbers of the settings screen, its environment panel and the account choice.</summary>
public static class SettingsTexts
{
    // Shared with the rest of the game's tables.
    public const int Difficulty = 15632, DiffersLine = 15654, ChooseLine = 15656, Linked = 15658, LinkedElsewhere = 15659,
        CurrentAccount = 15660, OtherAccount = 15662, CouponLocked = 15671, IdCopied = 15677, RelinkedGuest = 19901,
        AlreadyLinked = 19902, NoNetwork = 19903, PowerSaveOff = 19905, PowerSaveAfter = 19906;

    // The screen's own.
    public const int Title = 21000, Account = 21001, Nickname = 21002, UserId = 21003, Copy = 21004, Link = 21005,
        Logout = 21006, Withdraw = 21007, Customer = 21008, Coupon = 21009, Forum = 21010, Credits = 21011,
        Bgm = 21012, Effect = 21013, SkillInterval = 21014, PowerSave = 21015, CameraShake = 21016, LowQuality = 21017,
        StoryAuto = 21018, Language = 21019, WithdrawAsk = 21020, Seconds = 21021, LinkWith = 21022, Guest = 21023,
        Starlight = 21024, Moonlight = 21025, Sunlight = 21026, Environment = 21027, ChooseTitle = 21028, Choose = 21029,
        ConfirmTitle = 21030, ConfirmAsk = 21031, LinkedAs = 21032, Close = 21033;
}
