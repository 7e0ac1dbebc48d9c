using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Tovrin.Platform.Storage;
using Tovrin.Services.Patch;

namespace Tovrin.Services.Server;

/// <summary>
/// The patch download over HTTP: a package's published record (its version and each file's size and hash), and
/// each file of it. Paths resolve inside the package's folder only.
/// </summary>
static class PatchRoutes
{
    static readonly PublishedRecords Records = new();
    public const string RecordPattern = "/patch/{package}/record";

    public static void Map(WebApplication app, ServerContext s)
    {
        app.MapGet(RecordPattern, ServerContext.Handle(http =>
            Results.Text(Records.Of(Folder(s, (string)http.Request.RouteValues["package"]!)), "application/json; charset=utf-8")));

        app.MapGet("/patch/{package}/files/{**path}", ServerContext.Handle(http =>
        {
            string folder = Folder(s, (string)http.Request.RouteValues["package"]!);
            string relative = (string?)http.Request.RouteValues["path"] ?? "";
            string file;
            try { file = new DataFolder(folder).Resolve(relative); }
            catch (UnsafePathException) { throw new Requests.Refused(StatusCodes.Status400BadRequest, "no such path"); }
            if (relative == PatchRecord.FileName || !File.Exists(file)) return Results.NotFound();
            return Results.File(file, "application/octet-stream");
        }));
    }

    static string Folder(ServerContext s, string package)
    {
        if (s.PublishedPackages.Length == 0) throw new Requests.Refused(StatusCodes.Status404NotFound, "nothing is published");
        string folder;
        try { folder = new DataFolder(s.PublishedPackages).Resolve(package); }
        catch (UnsafePathException) { throw new Requests.Refused(StatusCodes.Status400BadRequest, "no such package"); }
        return Directory.Exists(folder) ? folder : throw new Requests.Refused(StatusCodes.Status404NotFound, "no such package");
    }
}

/// <summary>One published file as the patch record names it.</summary>
public sealed record PublishedFile(long Size, string Sha256);
