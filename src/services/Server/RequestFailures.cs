using Microsoft.AspNetCore.Http;

namespace Tovrin.Services.Server;

/// <summary>
/// A failure no route caught: answered 500 (when nothing of the answer has gone out yet) and told to the caller
/// to log and count, instead of leaving the server's host to answer for it where no log or figure sees it.
/// </summary>
static class RequestFailures
{
    /// <summary>Runs the request; what failed, in one line (the exception's kind and message), or null.</summary>
    public static async Task<string?> Run(HttpContext http, RequestDelegate next)
    {
        try
        {
            await next(http);
            return null;
        }
        // The client went away: nothing failed on this side.
        catch (OperationCanceledException) when (http.RequestAborted.IsCancellationRequested) { return null; }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            if (!http.Response.HasStarted)
            {
                http.Response.Clear();
                http.Response.StatusCode = StatusCodes.Status500InternalServerError;
            }
            else http.Abort();
            return $"{e.GetType().Name}: {e.Message.ReplaceLineEndings(" ")}";
        }
    }
}
