namespace Tovrin.Game.Screens.Mail;

/// <summary>The mailbox's own pictures (content/art/image/mail).</summary>
public static class MailArt
{
    public const string Letter = "image/mail/letter", EmptyBox = "image/mail/empty";
}
