using Tovrin.Game.Values;
using Tovrin.Platform;

namespace Tovrin.Game.Online;

/// <summary>
/// Which copy of the save a login takes: the newer by save time, ties to the server; either one alone; or a new
/// document. The copy is taken whole.
/// </summary>
public static class SaveChoice
{
    /// <param name="local">The local copy, when both its keys are there and readable.</param>
    /// <param name="server">The server's document, when the download gave one.</param>
    public static ServerDataValue Choose(LocalSaveCopy.Copy? local, ServerDataValue? server)
    {
        var taken = Pick(local, server);
        Log.Info($"{TakenLog}{(taken.saveTime is { Length: > 0 } t ? t : "none")}");
        return taken;
    }

    /// <summary>The line that names the save time of the copy a login took; a restart is checked by it.</summary>
    public const string TakenLog = "save: the login takes the copy saved at ";

    static ServerDataValue Pick(LocalSaveCopy.Copy? local, ServerDataValue? server)
    {
        bool serverCounts = server != null && SaveTime.TryRead(server.saveTime, out _);
        if (local != null && serverCounts)
        {
            SaveTime.TryRead(server!.saveTime, out var serverTime);
            if (serverTime < local.Time)
            {
                Log.Error("Data merge: 4 클라 데이터가 최신");
                return local.Document;
            }
            Log.Error("Data merge: 5 서버 데이터가 최신");
            return server;
        }
        if (serverCounts)
        {
            Log.Error("Data merge: 3 클라 데이터가 없고, 서버 데이터를 사용");
            return server!;
        }
        if (local != null)
        {
            Log.Error("Data merge: 2 서버 데이터가 없고, 클라 데이터를 사용");
            return local.Document;
        }
        Log.Error("Data merge: 1 서버 클라 둘다 없음. 새로 생성");
        return new ServerDataValue();
    }
}
