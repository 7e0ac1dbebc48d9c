using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Tovrin.Game.Battle;
using Tovrin.Game.Online;
using Tovrin.Game.Startup;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Headless;
using Tovrin.Tools.Autoplay.Player;
using LT = Tovrin.Game.Tables.Defines.LeaderBoardType;

namespace Tovrin.Tools.Crowd;

/// <summary>
/// One worker of a crowd: the real game on the headless host, started on each of its clients' data folders in turn,
/// each visit signing in (a new account signs up and names itself), playing by real clicks at the pace of the wall
/// clock, chatting and reading the boards, then closing as a player would.
/// </summary>
static partial class CrowdClient
{
    const float FrameSeconds = 1f / 30;
    /// <summary>How long a visit plays, how often it says something, and how long a board read may take.</summary>
    const double VisitSeconds = 40, ChatEvery = 6;

    [GeneratedRegex(@"c(\d+)n(\d+)")]
    private static partial Regex Tag();

    public static int Run(WorkerConfig config)
    {
        var visits = new List<Visit>();
        var deadline = config.Began.AddMinutes(config.Minutes);
        Visit? current = null;
        double Now() => (DateTime.UtcNow - config.Began).TotalSeconds;
        DataChat.actionReceiveChat += d =>
        {
            if (current != null && Tag().Match(d.msg) is { Success: true } m) current.Got.Add(new Line(m.Value, Now()));
        };
        var firstVisit = new HashSet<int>();
        for (int turn = 0; DateTime.UtcNow < deadline; turn++)
        {
            var client = config.Clients[turn % config.Clients.Count];
            current = new Visit { Client = client.Index, Start = Now() };
            try { Play(client, current, config, deadline, Now, firstVisit.Add(client.Index)); }
            catch (Exception e) when (e is HeadlessFailure or InvalidOperationException or IOException or TimeoutException)
            {
                current.Fault = e.GetType().Name + ": " + e.Message.Split('\n')[0];
                Console.Error.WriteLine($"crowd: client {client.Index}: {current.Fault}");
            }
            current.End = Now();
            visits.Add(current);
            current = null;
            File.WriteAllText(config.Output, JsonSerializer.Serialize(visits));
        }
        return 0;
    }

    static void Play(ClientConfig client, Visit visit, WorkerConfig config, DateTime deadline, Func<double> now, bool first)
    {
        using var run = GameRun.Start(client.Folder, null, config.Seed + (ulong)client.Index, startUtc: DateTime.UtcNow);
        var host = run.Host;
        host.LogSink.AllowedErrorPrefixes.Add("Cant going before stage");
        // The first visit of every client tries one name that all of them want: the server must give it to one alone.
        run.Nickname = first ? config.Contested : client.Nickname;
        run.WaitForLogin(60);
        if (run.Driver.Exists(LoginNames.Guest)) run.Driver.Click(LoginNames.Guest);
        host.WaitUntil(() => run.Driver.Exists(LoginNames.Next), 60, "the tap prompt");
        run.Driver.Click(LoginNames.Next);
        int prompts = 0;
        host.WaitUntil(() =>
        {
            if (InGame(run)) return true;
            if (run.Driver.Exists(Game.Story.SC_Popup11.InputName) && prompts++ > 0) run.Nickname = client.Nickname;
            run.PassStory();
            return InGame(run);
        }, 120, "the Game scene");
        run.CloseStartPopups();
        visit.User = NetworkManager.user_id;
        visit.Nick = NetworkManager.nickName;

        var parts = new BattleScene.Parts(StageMan.inst!, GameStateMachine.inst!, BattleDisplay.inst!);
        var player = new ScriptedPlayer(run, parts, frugal: false);
        var wall = Stopwatch.StartNew();
        var gameStart = host.Clock.UtcNow;
        double end = Math.Min(VisitSeconds, (deadline - DateTime.UtcNow).TotalSeconds), nextChat = 2;
        double[]? span = null;
        int said = 0;
        while (wall.Elapsed.TotalSeconds < end)
        {
            host.Step(1, FrameSeconds);
            run.WakeUp();
            float played = (float)(host.Clock.UtcNow - gameStart).TotalSeconds;
            try { if (!run.PassStory()) player.act(played); }
            catch (HeadlessFailure e) when (Hands.IsMiss(e)) { player.Hands.BackToMain(); }
            foreach (var lt in Boards)
                if (!visit.PostedAt.ContainsKey(lt.ToString()) && Data.Rank.getUserRank(lt).score >= 0) visit.PostedAt[lt.ToString()] = now();
            bool ready = DataChat.isReady && Platform.Services.OutsideServices.Chat?.IsConnected == true;
            if (ready) { span ??= [now(), now()]; span[1] = now(); }
            else if (span != null) { visit.Ready.Add(span); span = null; }
            if (ready && wall.Elapsed.TotalSeconds >= nextChat)
            {
                nextChat += ChatEvery;
                string tag = string.Create(CultureInfo.InvariantCulture, $"c{client.Index}n{said++}");
                visit.Sent.Add(new Line(tag, now()));
                DataChat.sendMessage("안녕하세요 " + tag);
            }
            // The game runs no faster than the wall clock, as a player's would.
            var ahead = (host.Clock.UtcNow - gameStart) - wall.Elapsed;
            if (ahead > TimeSpan.Zero) Thread.Sleep(ahead);
        }
        if (span != null) visit.Ready.Add(span);
        foreach (var lt in Boards)
        {
            bool done = false;
            Data.Rank.leaderLastRefreshTime.Clear();
            Data.Rank.reqLeaderboard(lt, _ => done = true);
            host.WaitUntil(() => done, 30, "a board");
            var own = Data.Rank.getUserRank(lt);
            visit.Boards[lt.ToString()] = new Board(own.score >= 0 && own.rank > 0,
                Data.Rank.getLeaderboard(lt).Select(r => r.user_id ?? "").ToList(), now());
        }
        run.Close();
    }

    static readonly LT[] Boards = [LT.Stage, LT.Boss, LT.Hunt];

    static bool InGame(GameRun run) => run.InScene(GameScenes.Game) && NetworkManager.completeInit;
}
