namespace Tovrin.Services.Server;

/// <summary>What the game server asks the platform about an account. Called from the server's threads.</summary>
public interface IAccountAuthority
{
    /// <summary>Whether the token is the one the platform gave this account at its current login.</summary>
    bool CheckToken(string userId, string token);
    /// <summary>Whether this device is logged in to the account on the platform right now.</summary>
    bool IsDeviceLoggedIn(string userId);
}
