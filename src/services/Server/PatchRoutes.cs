using System.Collections.Concurrent;
using System.Security.Cryptography;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Tovrin.Platform.Storage;
using Tovrin.Services.Patch;

namespace Tovrin.Services.Server;

/// <summary>
/// The patch download over HTTP: a package's published record (its version and each file's size and hash), and
/// each file of it. Paths resolve inside the package's folder only. Records are worked out once per version.
/// </summary>
static class PatchRoutes
{
    static readonly ConcurrentDictionary<string, PublishedRecord> Records = new(StringComparer.Ordinal);

    public static void Map(WebApplication app, ServerContext s)
    {
        app.MapGet("/patch/{package}/record", ServerContext.Handle(http =>
        {
            string folder = Folder(s, (string)http.Request.RouteValues["package"]!);
            string version = LocalPatchService.Version(folder);
            var record = Records.AddOrUpdate(folder, _ => Build(folder, version), (_, old) => old.Version == version ? old : Build(folder, version));
            return Results.Text(record.Json, "application/json; charset=utf-8");
        }));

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

    sealed record PublishedRecord(string Version, string Json);

    static PublishedRecord Build(string folder, string version)
    {
        var files = new SortedDictionary<string, PublishedFile>(StringComparer.Ordinal);
        foreach (var f in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(folder, f).Replace('\\', '/');
            if (relative == PatchRecord.FileName) continue;
            using var stream = File.OpenRead(f);
            files[relative] = new PublishedFile(stream.Length, Convert.ToHexString(SHA256.HashData(stream)));
        }
        return new PublishedRecord(version, System.Text.Json.JsonSerializer.Serialize(new { version, files }));
    }
}

/// <summary>One published file as the patch record names it.</summary>
public sealed record PublishedFile(long Size, string Sha256);
