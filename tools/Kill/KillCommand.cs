using System.Diagnostics;
using System.Globalization;
using Tovrin.Game.Online;
using Tovrin.Game.Values;
using Tovrin.Headless;
using Tovrin.Platform;
using Tovrin.Platform.Storage;

namespace Tovrin.Tools.Kill;

/// <summary>
/// `./dev kill --times N --seed S --display :D [--data DIR]`: starts the real game on a data folder under the X
/// display and kills it with SIGKILL N times, at random moments, while a save is being written and while a package
/// is downloading and while one is being uploaded among them (at least a fifth of the kills: the player quits by the
/// back key and the quit question's OK, which uploads the save, and the kill lands on the upload). After each kill the
/// stores must read whole and not older than the last save seen complete, the next start must take that save or a
/// later one, and both copies, the local one and the server's, must hold the last save the server acknowledged: the
/// very document when the save time is the same, no less progress when it is later. Prints `name: value` lines.
/// </summary>
static class KillCommand
{
    public static readonly CommandLine.Syntax Syntax = new("kill", "the real game killed at random moments, then started again",
        new CommandLine.Option("--times", CommandLine.Kind.Count, "how many kills", "N", Required: true),
        new CommandLine.Option("--seed", CommandLine.Kind.Whole, "the random source's seed", "S", Required: true),
        new CommandLine.Option("--display", CommandLine.Kind.Text, "the X display to run the game on (started when it is not running)", ":D", Required: true),
        new CommandLine.Option("--data", CommandLine.Kind.Text, "the data folder (a new scratch folder otherwise)", "DIR"),
        new CommandLine.Option("--game", CommandLine.Kind.Text, "the game to run (the Release build otherwise)", "Tovrin.dll"));
    const string BundleRecord = "cache/tovrin_bundle/.patch-record.json";
    static readonly (int x, int y) GuestButton = (640, 412), AnyTap = (640, 300);
    static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(90), SaveWait = TimeSpan.FromSeconds(20), UploadWait = TimeSpan.FromSeconds(5);
    const int QuitAttempts = 4;
    // Longer than the gap in frames that the desktop host takes for a machine that slept.
    static readonly TimeSpan SleepGap = TimeSpan.FromSeconds(6.5);

    public static int Run(string repoRoot, CommandLine.Parsed a)
    {
        int times = checked((int)a.Whole("--times"));
        ulong seed = a.Whole("--seed");
        string display = a.Text("--display")!;
        string? data = a.Text("--data");
        string game = a.Text("--game") is string g ? Path.GetFullPath(g) : RealGame.Binary(repoRoot);
        if (!File.Exists(game)) { Console.Error.WriteLine($"kill: no game at {game}; build it first"); return 1; }
        data ??= Tour.GamePackages.NewDataFolder("kill-" + seed.ToString(CultureInfo.InvariantCulture));
        using var screen = VirtualScreen.Ensure(display);
        var watch = Stopwatch.StartNew();
        string packages = Path.Combine(repoRoot, "out", "packages");
        var quitOk = Prepare(data, packages);
        var rounds = new KillRounds(game, data, display, new SeededRandom(seed), quitOk);
        string? fault = null;
        try
        {
            for (int i = 0; i < times; i++) rounds.Round(i);
            rounds.LastStart();
            if (rounds.whileUploading * 5 < rounds.kills)
                throw new KillFault($"only {rounds.whileUploading} of {rounds.kills} kills landed while a save was being uploaded");
        }
        catch (KillFault e) { fault = e.Message; }
        string line(string name, object value) => string.Create(CultureInfo.InvariantCulture, $"{name}: {value}");
        foreach (var l in new[]
        {
            line("kills", rounds.kills), line("kills_while_saving", rounds.whileSaving), line("kills_with_the_store_half_written", rounds.halfWritten), line("kills_while_uploading", rounds.whileUploading),
            line("kills_while_downloading", rounds.whileDownloading), line("kills_at_random", rounds.atRandom), line("quits_done_before_the_kill", rounds.quitBeforeTheKill),
            line("saves_seen_complete", rounds.savesSeen), line("restarts_checked", rounds.restartsChecked),
            line("server_saves_acknowledged", rounds.acknowledged), line("copies_compared_with_the_acknowledged_save", rounds.copiesCompared),
            line("wall_seconds", watch.Elapsed.TotalSeconds.ToString("0", CultureInfo.InvariantCulture)),
            line("fault", fault ?? "none"), line("data", data),
        }) Console.Out.WriteLine(l);
        return fault == null ? 0 : 1;
    }

    /// <summary>
    /// A played account on the folder, made by the headless game (the opening story and the nickname by clicks), so
    /// that the real game's starts log in by themselves. The real game then downloads its packages on its first start.
    /// </summary>
    /// <returns>Where the quit question's OK stands in the window, found the same way on the headless game's screen.</returns>
    static (int x, int y) Prepare(string data, string packages)
    {
        Tour.GamePackages.Pack(packages);
        using var run = GameRun.Start(data, packages);
        try { run.EnterGame(); }
        catch (HeadlessFailure)
        {
            foreach (var l in run.Host.LogSink.Lines.TakeLast(40)) Console.Error.WriteLine("log: " + l);
            throw;
        }
        run.Play(30);
        run.Driver.PressBack();
        run.Host.Step(30);
        var ok = Game.UI.PopupSystem.Instance is { isShow: true } question ? run.Driver.CentreOf(question.btnOK.Node) : null;
        if (ok == null) throw new KillFault("the back key on the main stage did not ask to quit");
        run.Driver.Click(Game.UI.UiNames.Cancel);
        run.Host.Step(10);
        run.Close();
        return ((int)ok.Value.X, (int)ok.Value.Y);
    }

    sealed class KillRounds(string binary, string data, string display, SeededRandom dice, (int x, int y) quitOk)
    {
        public long kills, halfWritten, whileSaving, whileUploading, whileDownloading, atRandom, savesSeen, restartsChecked, acknowledged, copiesCompared, quitBeforeTheKill;
        DateTime? lastSeen = SaveRecords.LocalCopyTime(data);

        public void Round(int i)
        {
            int kind = i % 5;
            if (kind == 0) File.Delete(Path.Combine(data, BundleRecord)); // a download is due: as after a cut one
            using var process = RealGame.Start(binary, data, display);
            var started = Stopwatch.StartNew();
            var taken = new List<string>();
            bool inGame = false, killed = false, quitAsked = false;
            string what = "";
            bool Watch()
            {
                foreach (var l in process.NewLines())
                {
                    int at = l.IndexOf(SaveChoice.TakenLog, StringComparison.Ordinal);
                    if (at >= 0) taken.Add(l[(at + SaveChoice.TakenLog.Length)..].Trim());
                    if (l.Contains("login: tap to continue", StringComparison.Ordinal)) process.Click(AnyTap.x, AnyTap.y);
                    if (l.Contains("login: the provider buttons are offered", StringComparison.Ordinal)) process.Click(GuestButton.x, GuestButton.y);
                    if (l.Contains("scene: Game", StringComparison.Ordinal)) inGame = true;
                    if (l.Contains("reqSavePlayerData", StringComparison.Ordinal) && what == "upload") return true;
                }
                if (SaveRecords.TryLocalCopyTime(data) is { } t && (lastSeen == null || t > lastSeen)) { lastSeen = t; savesSeen++; }
                if (!killed && !quitAsked && process.HasExited) throw new KillFault($"round {i}: the game ended by itself; its log: {Path.Combine(data, RealGame.LogFile)}");
                return false;
            }
            switch (kind)
            {
                case 0:
                    what = "download";
                    // Killed while the art package is being copied into the cache: a file of it is half written.
                    Until(() => { Watch(); return Directory.Exists(Path.Combine(data, "cache")) && CopyInProgress(); }, StartLimit, $"round {i}: no download began");
                    whileDownloading++;
                    break;
                case 1:
                    what = "save";
                    Until(() => { Watch(); return inGame; }, StartLimit, $"round {i}: the game was not entered");
                    // Caught with the new store half written beside the old one.
                    string half = Path.Combine(data, PreferenceStore.FileName + AtomicFile.TempSuffix);
                    var from = started.Elapsed + TimeSpan.FromSeconds(dice.Range(0.5f, 5f));
                    Until(() => { Watch(); return started.Elapsed >= from; }, TimeSpan.FromSeconds(6), null);
                    // The machine sleeps and wakes: the pause saves, and the kill lands while the new store is half written.
                    process.Sleep(SleepGap);
                    Until(() => File.Exists(half), SaveWait, null);
                    if (File.Exists(half)) halfWritten++;
                    whileSaving++;
                    break;
                case 2:
                    what = "upload";
                    Until(() => { Watch(); return inGame; }, StartLimit, $"round {i}: the game was not entered");
                    var play = started.Elapsed + TimeSpan.FromSeconds(dice.Range(2f, 12f));
                    Until(() => { Watch(); return started.Elapsed >= play; }, TimeSpan.FromSeconds(13), null);
                    // The player quits: the back key asks, OK saves and uploads, and the kill lands on the upload. A
                    // popup that stood in the way took the back key: the next try finds the question.
                    bool uploading = false;
                    for (int attempt = 0; attempt < QuitAttempts && !uploading && !process.HasExited; attempt++)
                    {
                        process.Key("Escape");
                        Until(() => uploading = Watch(), TimeSpan.FromSeconds(0.7), null);
                        if (uploading) break;
                        quitAsked = true;
                        process.Click(quitOk.x, quitOk.y);
                        Until(() => uploading = Watch(), UploadWait, null);
                    }
                    if (uploading && !process.HasExited) whileUploading++;
                    else if (uploading) quitBeforeTheKill++;
                    else atRandom++;
                    break;
                default:
                    what = "random";
                    var at = TimeSpan.FromSeconds(dice.Range(0.3f, 25f));
                    Until(() => { Watch(); return started.Elapsed >= at; }, at + TimeSpan.FromSeconds(1), null);
                    atRandom++;
                    break;
            }
            process.Kill();
            killed = true;
            kills++;
            Watch();
            Check(i, what, taken);
        }

        /// <summary>One more start after the last kill, to see that it too takes the last save.</summary>
        public void LastStart()
        {
            using var process = RealGame.Start(binary, data, display);
            var taken = new List<string>();
            bool inGame = false;
            Until(() =>
            {
                foreach (var l in process.NewLines())
                {
                    int at = l.IndexOf(SaveChoice.TakenLog, StringComparison.Ordinal);
                    if (at >= 0) taken.Add(l[(at + SaveChoice.TakenLog.Length)..].Trim());
                    if (l.Contains("login: tap to continue", StringComparison.Ordinal)) process.Click(AnyTap.x, AnyTap.y);
                    if (l.Contains("scene: Game", StringComparison.Ordinal)) inGame = true;
                }
                return inGame;
            }, StartLimit, "the last start did not enter the game");
            process.Kill();
            Check(-1, "last", taken);
        }

        DateTime? expected;

        // The stores read whole and hold the last save seen; the start that came before this kill took the save
        // the previous kill left, or a later one.
        void Check(int i, string what, List<string> taken)
        {
            if (expected is { } e && taken.Count > 0)
            {
                if (!SaveTime.TryRead(taken[0], out var got) || got < e)
                    throw new KillFault($"round {i} ({what}): the start took the copy saved at {taken[0]}, older than the last completed save {SaveTime.Write(e)}");
                restartsChecked++;
            }
            var damage = SaveRecords.Damage(data);
            if (damage.Count > 0) throw new KillFault($"round {i} ({what}): {string.Join("; ", damage)}");
            var local = SaveRecords.ReadLocal(data);
            var onDisk = local?.Time;
            if (lastSeen is { } seen && (onDisk == null || onDisk < seen))
                throw new KillFault($"round {i} ({what}): the store went back from the save of {SaveTime.Write(seen)}");
            expected = onDisk;
            if (local != null) CompareWithAcknowledged(i, what, local);
            Console.Error.WriteLine($"kill {kills}: {what}, local save {(onDisk is { } d ? SaveTime.Write(d) : "none")}, server save {(acked?.saveTime ?? "none")}");
        }

        ServerDataValue? acked;

        // The server's copy is the last save it acknowledged (it answers once the save is stored). It may only move
        // on; and each copy, the local one and the server's, holds that save: the same document at the same save time,
        // or a later save that lost none of its progress.
        void CompareWithAcknowledged(int i, string what, SaveRecords.LocalCopy local)
        {
            string where = $"round {i} ({what})";
            var localDoc = SaveCodec.TryDecode(local.Coded) ?? throw new KillFault($"{where}: the local copy does not decode");
            string? serverText = SaveRecords.ReadServer(data, local.User);
            if (serverText == null)
            {
                if (acked != null) throw new KillFault($"{where}: the server's copy is gone");
                return;
            }
            var server = SaveCodec.TryDecode(serverText.Trim()) ?? throw new KillFault($"{where}: the server's copy does not decode");
            if (acked != null) Holds(where, "the server's copy", server, acked);
            if (acked == null || server.saveTime != acked.saveTime) acknowledged++;
            acked = server;
            Holds(where, "the local copy", localDoc, acked);
            copiesCompared += 2;
        }

        static void Holds(string where, string which, ServerDataValue copy, ServerDataValue ack)
        {
            if (!SaveTime.TryRead(copy.saveTime ?? "", out var t) || !SaveTime.TryRead(ack.saveTime ?? "", out var a))
                throw new KillFault($"{where}: {which} or the acknowledged save has no save time");
            if (t < a) throw new KillFault($"{where}: {which} was saved at {copy.saveTime}, before the acknowledged save of {ack.saveTime}");
            if (t == a && Monkey.WholeSave.Json(copy) != Monkey.WholeSave.Json(ack))
                throw new KillFault($"{where}: {which} has the save time of the acknowledged save, {ack.saveTime}, and other content");
            if (copy.nick != ack.nick) throw new KillFault($"{where}: {which} names {copy.nick}, the acknowledged save {ack.nick}");
            if (Progress(copy) < Progress(ack))
                throw new KillFault($"{where}: {which} is at stage {Stage(copy)}, behind the acknowledged save's {Stage(ack)}");
        }

        static long Progress(ServerDataValue d) => (long)d.stage.mainContent.maxDiff * 1_000_000 + d.stage.mainContent.maxStage;

        static string Stage(ServerDataValue d) => $"{d.stage.mainContent.maxDiff}-{d.stage.mainContent.maxStage}";

        bool CopyInProgress()
        {
            string bundle = Path.Combine(data, "cache", "tovrin_bundle");
            return Directory.Exists(bundle) && Directory.EnumerateFiles(bundle, "*" + AtomicFile.TempSuffix, SearchOption.AllDirectories).Any();
        }
    }

    static void Until(Func<bool> done, TimeSpan limit, string? failure)
    {
        var watch = Stopwatch.StartNew();
        while (!done())
        {
            if (watch.Elapsed > limit)
            {
                if (failure != null) throw new KillFault(failure);
                return;
            }
            Task.Delay(1).GetAwaiter().GetResult();
        }
    }

    sealed class KillFault(string message) : Exception(message);
}
