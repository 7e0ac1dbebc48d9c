namespace Tovrin.Game.Startup;

/// <summary>Node names of the login screen, for the driver and the tour.</summary>
public static class LoginNames
{
    public const string Screen = "LoginScreen", ManualLogin = "ManualLogin", Guest = "BtnLoginGuest", Starlight = "BtnLoginStar",
        Moonlight = "BtnLoginMoon", Next = "TapToStart", Loading = "Loading", LoadLine = "LoadLine", LoadFill = "LoadFill",
        VersionLabel = "Version", Title = "Title", CreditsButton = "BtnCreators";
}
