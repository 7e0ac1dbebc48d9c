namespace Tovrin.Services.Platform;

/// <summary>The platform calls a test can make fail.</summary>
public enum PlatformCall { Initialize, Login, LoginAuto, AddMapping, ChangeLogin, Logout, Withdraw, CustomerCentre }

/// <summary>Codes the local platform answers with that the game does not react to by name.</summary>
public static class LocalPlatformCodes
{
    public const int NoRememberedLogin = 9001;
    public const int NotLoggedIn = 9002;
    public const int UnknownTicket = 9003;
}
