/*
 * Answers a GET for a board number with the page LocalForumService gives for it, as JSON.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Tovrin.Services.Forum;

namespace Tovrin.Services.Server;

/// <summary>The forum stand-in's pages: the home banner (board 0) and each board.</summary>
static class ForumRoutes
{
    public static void Map(WebApplication app, ServerContext s)
    {
        _ = s;
        app.MapGet("/forum/boards/{board:int}", ServerContext.Handle(http =>
        {
            int board = ServerContext.RouteNumber(http, "board");
            // The int constraint on the route accepts a minus sign, so -1 gets this far and is
            // refused; 0 passes.
            if (board < 0) throw new Requests.Refused(StatusCodes.Status404NotFound, "no such board");
            var page = LocalForumService.Page(board);
            return Requests.Json(new { boardNo = page.BoardNo, title = page.Title, body = page.Body });
        }));
    }
}
