using Tovrin.Platform;
using Tovrin.Platform.Services;

namespace Tovrin.Game.Online;

/// <summary>Starts the chat service with the persistent root, hands received messages over each frame and purges old announcement marks.</summary>
public sealed class ChatComponent : Component
{
    const float PurgeSeconds = 2f;

    protected override bool WantsUpdate => true;

    protected override void OnCreate()
    {
        if (OutsideServices.Chat is { } chat)
        {
            chat.Initialize(DataChat.projectID);
            chat.Region = "kr";
        }
        InvokeRepeating(Announcements.Purge, PurgeSeconds, PurgeSeconds);
    }

    protected override void Update() => DataChat.drain();

    protected override void OnDestroy() => DataChat.disconnect();
}
