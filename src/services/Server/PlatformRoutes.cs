using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Tovrin.Platform.Services;

namespace Tovrin.Services.Server;

/// <summary>
/// The sign-in stand-ins for clients on other machines: launch information, login with guest or a stand-in provider,
/// mapping, login change, logout and withdrawal over the accounts in the server's store. A device proves itself with
/// secrets it made and keeps (one for the device, one per identity); the server keeps only their hashes. Platform
/// failures answer 200 with their code, so that only a broken request is a 4xx.
/// </summary>
static class PlatformRoutes
{
    /// <summary>Device and identity secrets: long enough that none can be guessed, short enough to read cheaply.</summary>
    public const int MinSecret = 32, MaxSecret = 128;

    public static void Map(WebApplication app, ServerContext s)
    {
        app.MapPost("/platform/init", ServerContext.Handle(async http =>
        {
            await Requests.ReadObject(http);
            return Requests.Json(new { code = 0, status = s.LaunchStatus, message = "", notices = Array.Empty<object>() });
        }));

        app.MapPost("/platform/login", ServerContext.Handle(async http =>
        {
            var body = await Requests.ReadObject(http);
            string provider = Provider(body);
            var login = s.PlatformAccounts.LogIn(provider, Secret(body, "identity"), Secret(body, "device"), s.Now,
                s.Addresses is { } limits ? () => limits.MayMakeAccount(http) : null);
            return Logged(login);
        }));

        app.MapPost("/platform/mapping", ServerContext.Handle(async http =>
        {
            var body = await Requests.ReadObject(http);
            string provider = Provider(body);
            if (provider == LoginProvider.Guest) return Failed(new PlatformError(PlatformCodes.ErrorMappingRefused, "this provider cannot be added"));
            var error = s.PlatformAccounts.AddMapping(body.Text("userId"), body.Text("token"), provider, Secret(body, "identity"), Secret(body, "device"), s.Now);
            return error == null ? Requests.Json(new { code = 0 }) : Failed(error);
        }));

        app.MapPost("/platform/changeLogin", ServerContext.Handle(async http =>
        {
            var body = await Requests.ReadObject(http);
            var login = s.PlatformAccounts.ChangeLogin(body.Text("ticket", allowEmpty: false), Secret(body, "device"), s.Now);
            return login == null ? Failed(new PlatformError(UnknownTicket, "unknown ticket")) : Logged(login);
        }));

        app.MapPost("/platform/logout", ServerContext.Handle(async http =>
        {
            var body = await Requests.ReadObject(http);
            string user = body.Text("userId");
            if (s.PlatformAccounts.LogOut(user, body.Text("token"), (c, t) => AccountEnding.LogOut(c, t, user))) await AccountEnding.Finish(s, user);
            return Requests.Json(new { code = 0 });
        }));

        app.MapPost("/platform/withdraw", ServerContext.Handle(async http =>
        {
            var body = await Requests.ReadObject(http);
            string user = body.Text("userId"), week = Weeks.Current(s.Now, s.ResetHour);
            if (!s.PlatformAccounts.Withdraw(user, body.Text("token"), (c, t) => AccountEnding.Withdraw(c, t, user, week)))
                return Failed(new PlatformError(NotLoggedIn, "not logged in"));
            await AccountEnding.Finish(s, user);
            return Requests.Json(new { code = 0 });
        }));
    }

    public const int NotLoggedIn = 9002, UnknownTicket = 9003;

    static IResult Logged(StoreAccounts.Login login) => Requests.Json(new { code = 0, userId = login.UserId, token = login.Token });

    static IResult Failed(PlatformError e) => Requests.Json(new { code = e.Code, message = e.Message, ticket = e.ForcingMappingTicket });

    static string Provider(JsonElement body)
    {
        string p = body.Text("provider");
        return LoginProvider.IsKnown(p) ? p : throw new Requests.Refused(StatusCodes.Status400BadRequest, "unknown provider");
    }

    static string Secret(JsonElement body, string name)
    {
        string v = body.Text(name);
        return v.Length is >= MinSecret and <= MaxSecret ? v : throw new Requests.Refused(StatusCodes.Status400BadRequest, $"\"{name}\" is not a secret of the right length");
    }
}
