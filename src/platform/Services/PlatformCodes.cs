/*
 * Names the integers for two separate fields: Status values belong with LaunchInfo.Status and
 * IPlatformSdk.LaunchStatus, Error values with PlatformError.Code. LaunchStatus is 0 before
 * initialisation, which matches no Status name here. Being constants, they are copied into calling
 * assemblies, which need a rebuild after a change.
 */
namespace Tovrin.Platform.Services;

/// <summary>Launch status and error codes that the platform answers with and the game reacts to.</summary>
public static class PlatformCodes
{
    public const int StatusPlayable = 200;
    public const int StatusUpdateRecommended = 201;
    public const int StatusClosed = 202;
    public const int StatusPlayableTest = 203;
    public const int StatusUpdateRequired = 300;
    public const int StatusMaintenance = 303;
    public const int StatusMaintenanceExtended = 304;

    public const int ErrorBannedUser = 7;
    public const int ErrorNetwork = 101;
    public const int ErrorNetworkTimeout = 110;
    public const int ErrorClientNotRegistered = 2004;
    public const int ErrorMappingRefused = 3301;
    public const int ErrorMappedToOther = 3302;
    public const int ErrorMappedToOtherProvider = 3303;
    public const int ErrorMappedToOtherDevice = 3305;
    public const int ErrorServerCheck = 3701;
}
