namespace Tovrin.Game.Screens.Chat;

/// <summary>The chat screens' pictures.</summary>
public static class ChatArt
{
    public const string Bubble = "ui/chat/bubble", Master = "ui/chat/master";
}
