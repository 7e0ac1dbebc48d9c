namespace Tovrin.Services.Server;

/// <summary>What the game server asks the platform about an account. Called from the server's threads.</summary>
public interface IAccountAuthority
{
    /// <summary>Whether the token is the one the platform gave this account at its current login.</summary>
    bool CheckToken(string userId, string token);
    /// <summary>
    /// Whether the device that signed in to <paramref name="sessionUser"/> is logged in to <paramref name="userId"/>
    /// on the platform right now (it may have changed its login since the session began).
    /// </summary>
    bool IsDeviceLoggedIn(string sessionUser, string userId);
}
