/*
 * Answers one GET with the mail-notice JSON text the server context holds, sent as it stands.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Tovrin.Services.Server;

/// <summary>The launching service's mail-notice configuration, for the app key of the settings.</summary>
static class MailNoticeRoutes
{
    public const string Section = "client.mail";

    public static void Map(WebApplication app, ServerContext s)
    {
        app.MapGet("/launching/apps/{appKey}/configurations", (string appKey, HttpContext http) =>
        {
            // While the configured key is empty every request gets 404, the same answer as for a
            // wrong key or section.
            if (s.LaunchingAppKey.Length == 0 || appKey != s.LaunchingAppKey || http.Request.Query["section"] != Section)
                return Results.NotFound();
            return Results.Text(s.MailNoticesJson, "application/json; charset=utf-8");
        });
    }
}
