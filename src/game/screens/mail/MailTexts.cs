namespace Tovrin.Game.Screens.Mail;

/// <summary>The text numbers of the mailbox.</summary>
public static class MailTexts
{
    public const int Title = 20000, ReceiveAll = 20001, Receive = 20002, Empty = 20003, NoExpiry = 20004,
        Days = 8205, Hours = 8206, Minutes = 8207, UnderAMinute = 8208;
}
