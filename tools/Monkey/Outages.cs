using Tovrin.Headless;
using Tovrin.Platform;
using Tovrin.Platform.Services;
using Tovrin.Services;
using Tovrin.Services.Platform;
using Tovrin.Services.Server;

namespace Tovrin.Tools.Monkey;

/// <summary>
/// What the world does to the game: the local game server stopped and started again, failed or slow answers,
/// failed downloads, chat, ads and platform calls, a lost network, and the machine's clock set forward or back.
/// </summary>
sealed class Outages(SeededRandom dice)
{
    LocalServices? services;
    long serverBackAt = -1, networkBackAt = -1;
    public long outages, clockJumps;
    public string last = "";

    /// <summary>A new process's services: nothing is failing in them.</summary>
    public void Attach(LocalServices fresh)
    {
        services = fresh;
        serverBackAt = networkBackAt = -1;
    }

    public bool ServerDown => serverBackAt >= 0;

    /// <summary>One harm, chosen at random; a stopped server or a lost network comes back some actions later.</summary>
    public void Strike(long action)
    {
        var s = services!;
        outages++;
        switch (dice.Range(0, 8))
        {
            case 0 when s.Server != null && !ServerDown:
                last = "server stopped";
                s.Server.StopAsync().GetAwaiter().GetResult();
                serverBackAt = action + dice.Range(5, 400);
                break;
            case 1 when s.Server != null:
                int status = dice.Range(0, 2) == 0 ? 500 : 503;
                int times = dice.Range(1, 6);
                bool drop = dice.Range(0, 2) == 0;
                last = drop ? $"server drops {times} connections" : $"server answers {status} {times} times";
                s.Server.Faults.Set("/", drop ? new ServerFault { CloseEarly = true, Times = times } : new ServerFault { Status = status, Times = times });
                break;
            case 2 when s.Server != null:
                last = "server answers slowly";
                s.Server.Faults.Set("/", new ServerFault { Delay = TimeSpan.FromMilliseconds(dice.Range(100, 1500)), Times = dice.Range(1, 4) });
                break;
            case 3:
                last = "patch fails";
                if (dice.Range(0, 2) == 0) s.Patch.FailNextCheck = "the patch service is away";
                else s.Patch.FailNextDownload = "the connection dropped";
                break;
            case 4:
                last = "chat fails";
                s.Chat.FailNext = new ServiceError(503, "chat is away");
                break;
            case 5:
                last = "ads fail";
                foreach (var ad in s.Ads.Created)
                {
                    ad.FailNextLoad = new AdError(3, "no fill");
                    ad.FailNextShow = new AdError(1, "could not show");
                }
                break;
            case 6 when networkBackAt < 0:
                last = "network lost";
                s.Platform.NetworkConnected = false;
                networkBackAt = action + dice.Range(5, 200);
                break;
            default:
                var call = (PlatformCall)dice.Range(0, (int)PlatformCall.CustomerCentre + 1);
                last = $"platform {call} fails";
                s.Platform.FailNext(call, new PlatformError(500, "the platform is away"));
                break;
        }
    }

    /// <summary>Brings back what was meant to come back by now.</summary>
    public void Heal(long action, bool all = false)
    {
        var s = services!;
        if (ServerDown && (all || action >= serverBackAt))
        {
            s.Server!.StartAsync().GetAwaiter().GetResult();
            serverBackAt = -1;
        }
        if (networkBackAt >= 0 && (all || action >= networkBackAt))
        {
            s.Platform.NetworkConnected = true;
            networkBackAt = -1;
        }
        if (!all) return;
        s.Server?.Faults.Clear();
        s.Patch.FailNextCheck = s.Patch.FailNextDownload = null;
        s.Chat.FailNext = null;
        foreach (var ad in s.Ads.Created) ad.FailNextLoad = ad.FailNextShow = null;
    }

    /// <summary>
    /// The clock set forward (minutes to days) or back (seconds to hours); half the time as the machine sleeping,
    /// which the host tells the game as a pause and a resume around the jump.
    /// </summary>
    public void JumpClock(HeadlessHost host)
    {
        clockJumps++;
        bool forward = dice.Range(0, 3) > 0;
        var by = forward ? TimeSpan.FromMinutes(dice.Range(1, 60 * 50)) : -TimeSpan.FromSeconds(dice.Range(1, 3 * 3600));
        bool asleep = forward && dice.Range(0, 2) == 0;
        last = $"clock {(by >= TimeSpan.Zero ? "+" : "")}{by}{(asleep ? " asleep" : "")}";
        if (asleep) AppEvents.RaisePause();
        host.ShiftClock(by);
        if (asleep) AppEvents.RaiseResume();
    }
}
