/*
 * Names text numbers as compile-time constants in two groups: 8106 to 8111 with a gap, 21200 to
 * 21207 without.
 */
namespace Tovrin.Game.Screens.Chat;

/// <summary>The chat screens' text numbers.</summary>
public static class ChatTexts
{
    public const int Blocked = 8106, Unblocked = 8107, SenderLine = 8110, BarHint = 8111;
    public const int Title = 21200, Send = 21201, BlockList = 21202, Block = 21203, NoBlocked = 21204, InputHint = 21205,
        Unblock = 21206, Notices = 21207;
}
