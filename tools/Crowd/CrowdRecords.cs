namespace Tovrin.Tools.Crowd;

/// <summary>What a crowd's client did and saw in one visit: a start of the game on its data folder until it closed.</summary>
public sealed class Visit
{
    public int Client { get; set; }
    public string User { get; set; } = "";
    public string Nick { get; set; } = "";
    /// <summary>Wall-clock seconds since the crowd began.</summary>
    public double Start { get; set; }
    public double End { get; set; }
    /// <summary>Spans during which chat was connected and subscribed.</summary>
    public List<double[]> Ready { get; set; } = new();
    public List<Line> Sent { get; set; } = new();
    public List<Line> Got { get; set; } = new();
    /// <summary>Per board: whether this account has a score on it, the accounts its rows showed, and when they were read.</summary>
    public Dictionary<string, Board> Boards { get; set; } = new();
    /// <summary>Per board: when this visit first knew its account to have a score there.</summary>
    public Dictionary<string, double> PostedAt { get; set; } = new();
    public string? Fault { get; set; }
}

public sealed record Line(string Tag, double At);

public sealed record Board(bool Posted, List<string> Seen, double At);

/// <summary>The clients one worker process plays in turn, and where it writes its visits.</summary>
public sealed record WorkerConfig(List<ClientConfig> Clients, double Minutes, ulong Seed, string Output, DateTime Began, string Contested);

public sealed record ClientConfig(int Index, string Folder, string Nickname);
