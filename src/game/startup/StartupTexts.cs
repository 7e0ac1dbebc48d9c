using Tovrin.Game.Tables;

namespace Tovrin.Game.Startup;

/// <summary>
/// The texts shown before the tables are loaded, which ship with the application: the loading lines, the start-up
/// prompts and the connection message.
/// </summary>
public static class StartupTexts
{
    public const int Connecting = 1, ServerLogin = 2, Tables = 3, Art = 4, PlayerData = 5, Entering = 6;
    public const int UpdateRecommended = 1002, Maintenance = 1003, UpdateRequired = 1004, LoginFailed = 1005,
        ServerFailure = 1006, DownloadFailed = 1007, Blocked = 1008;
    public const int TapToStart = 9003, Guest = 9004, Starlight = 9005, Moonlight = 9006, ConnectionLost = 9009;

    public static readonly (int No, string Text)[] All =
    [
        (Connecting, "플랫폼에 연결하는 중입니다..."),
        (ServerLogin, "게임 서버에 접속하는 중입니다..."),
        (Tables, "게임 데이터를 받는 중입니다..."),
        (Art, "그림과 소리를 준비하는 중입니다..."),
        (PlayerData, "모험 기록을 불러오는 중입니다..."),
        (Entering, "토브린의 세계로 들어갑니다..."),
        (UpdateRecommended, "새 버전이 나왔습니다. 스토어에서 업데이트하시겠습니까?"),
        (Maintenance, "지금은 점검 중입니다. 점검이 끝난 뒤 다시 접속해 주십시오."),
        (UpdateRequired, "새 버전으로 업데이트해야 플레이할 수 있습니다."),
        (LoginFailed, "서버에 접속하지 못했습니다. 다시 시도하시겠습니까?"),
        (ServerFailure, "서버에 문제가 생겼습니다. (코드 {0})\n다시 시도하시겠습니까?"),
        (DownloadFailed, "데이터를 받지 못했습니다. 다시 시도하시겠습니까?"),
        (Blocked, "이용이 제한된 계정입니다."),
        (TapToStart, "화면을 눌러 시작하세요"),
        (Guest, "게스트로 시작"),
        (Starlight, "별빛 계정"),
        (Moonlight, "달빛 계정"),
        (ConnectionLost, "서버가 응답하지 않습니다. 잠시 후 다시 시도해 주십시오."),
    ];

    public static LocalStringSetting BuiltIn()
    {
        var s = new LocalStringSetting();
        foreach (var (no, text) in All) s.kr.Add(new LocalStringData { key = no, value = text });
        return s;
    }

    public static string Get(int no) => Strings.getLocal(no);
}
