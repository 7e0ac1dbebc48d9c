/*
 * Turns the platform SDK's callbacks into small result enumerations for start-up, sign-in, account
 * linking and withdrawal. Initialize and the two logins only pass the SDK's outcome to MapInit or
 * MapLogin, which decide from their arguments alone and can be called without an SDK. AddMapping
 * decides inside its own callback and may start a second SDK call, a change of login, before it
 * answers. The class keeps no state: the SDK is fetched through OutsideServices at each use.
 */
using Tovrin.Platform;
using Tovrin.Platform.Services;
using C = Tovrin.Platform.Services.PlatformCodes;

namespace Tovrin.Game.Online;

/// <summary>
/// The game's layer over the platform for the calls that decide start-up and the account flows. Each reports a small
/// result instead of the platform's error codes, and calls its handler exactly once.
/// </summary>
public static class PlatformManager
{
    /// <summary>
    /// In these four enumerations successes are 1 or 2 and failures start at 101, so a new value
    /// should stay in its range.
    /// </summary>
    public enum ResultCodeInit { None = 0, OK = 1, OK_UpdateRecommend = 2, Fail_Server = 101, Fail_UnregisterClient = 102, Fail_UpdateForce = 103, Fail_Inspect = 104 }
    public enum ResultCodeLogin { None = 0, OK = 1, FailNetwork = 101, FailBlockUser = 102, Fail_Auto = 103, Fail_ServerCheck = 104 }
    public enum ResultCodeMapping { None = 0, OK = 1, OK_OtherAccount = 2, Fail = 101, FailNetwork = 102 }
    public enum ResultCodeWithDraw { None = 0, OK = 1, Fail = 101, FailNetwork = 102 }

    static IPlatformSdk Sdk => OutsideServices.RequirePlatform();

    public static void Initialize(Action<ResultCodeInit, int> handler) => Sdk.Initialize((error, launch) =>
    {
        var (result, detail) = MapInit(error, launch);
        handler(result, detail);
    });

    /// <summary>
    /// The number's meaning depends on the path taken: without an error it is the launch status,
    /// with one it is the platform's error code. Fail_Server can carry either.
    /// </summary>
    public static (ResultCodeInit, int) MapInit(PlatformError? error, LaunchInfo? launch)
    {
        if (error == null)
        {
            Log.Info("Initialization succeeded.");
            // Missing launch information counts as status 0 and goes through the same switch. A
            // status without a case falls out of it and ends as Fail_Server with that number.
            int status = launch?.Status ?? 0;
            switch (status)
            {
                case C.StatusPlayable or C.StatusPlayableTest: return (ResultCodeInit.OK, status);
                case C.StatusUpdateRecommended: return (ResultCodeInit.OK_UpdateRecommend, status);
                case C.StatusUpdateRequired: return (ResultCodeInit.Fail_UpdateForce, status);
                case C.StatusMaintenance or C.StatusMaintenanceExtended: return (ResultCodeInit.Fail_Inspect, status);
            }
            Log.Warning("login result: " + status);
            return (ResultCodeInit.Fail_Server, status);
        }
        Log.Warning($"Initialization failed. error is {error.Code}");
        // A client the platform does not know, reported without its update information, is a server failure with
        // that code rather than no answer at all.
        if (error.Code == C.ErrorClientNotRegistered && error.HasUpdateInfo) return (ResultCodeInit.Fail_UnregisterClient, error.Code);
        Log.Warning("login result error : " + error.Code);
        return (ResultCodeInit.Fail_Server, error.Code);
    }

    public static void LoginAuto(Action<ResultCodeLogin> handler) => Sdk.LoginAuto(e => handler(MapLogin(e, auto: true)));

    public static void LoginManual(string provider, Action<ResultCodeLogin> handler) => Sdk.Login(provider, e => handler(MapLogin(e, auto: false)));

    public static ResultCodeLogin MapLogin(PlatformError? e, bool auto)
    {
        if (e == null) return ResultCodeLogin.OK;
        switch (e.Code)
        {
            case C.ErrorBannedUser: return ResultCodeLogin.FailBlockUser;
            case C.ErrorServerCheck: return ResultCodeLogin.Fail_ServerCheck;
            case C.ErrorNetwork or C.ErrorNetworkTimeout:
                Log.Info(e.Message);
                return ResultCodeLogin.FailNetwork;
            // Only here does the kind of login matter: the same unlisted code gives Fail_Auto
            // after LoginAuto but FailNetwork after LoginManual, even if the network was not the
            // cause.
            default: return auto ? ResultCodeLogin.Fail_Auto : ResultCodeLogin.FailNetwork;
        }
    }

    public static void AddMapping(string providerName, Action<ResultCodeMapping> handler) => Sdk.AddMapping(providerName, e =>
    {
        if (e == null)
        {
            Log.Info($"AddMapping succeeded. provider: {Sdk.LastProvider}");
            handler(ResultCodeMapping.OK);
            return;
        }
        Log.Warning($"AddMapping failed. error is {e.Code}");
        // These three codes are not the end of the attempt: the error carries a ticket with which
        // the SDK can change the login instead.
        if (e.Code is C.ErrorMappedToOther or C.ErrorMappedToOtherProvider or C.ErrorMappedToOtherDevice)
        {
            // The handler waits for this second answer. OK_OtherAccount is kept apart from OK
            // because the login was changed rather than the provider added. The return after the
            // call stops the first error from being reported as well, which would call the handler
            // twice.
            Sdk.ChangeLogin(e.ForcingMappingTicket, change =>
            {
                if (change == null) handler(ResultCodeMapping.OK_OtherAccount);
                else
                {
                    Log.Warning("change login fail!!! " + change.Message);
                    handler(ResultCodeMapping.Fail);
                }
            });
            return;
        }
        // Only a refusal is a plain Fail; every other code left at this point is reported as
        // FailNetwork.
        handler(e.Code == C.ErrorMappingRefused ? ResultCodeMapping.Fail : ResultCodeMapping.FailNetwork);
    });

    /// <summary>
    /// The error's code is not looked at: any error becomes Fail.
    /// </summary>
    public static void withDraw(Action<ResultCodeWithDraw> handler) =>
        Sdk.Withdraw(e => handler(e == null ? ResultCodeWithDraw.OK : ResultCodeWithDraw.Fail));
}
