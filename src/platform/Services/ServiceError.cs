namespace Tovrin.Platform.Services;

/// <summary>A failure reported by an outside service: its own code and a message for the log.</summary>
public sealed record ServiceError(int Code, string Message)
{
    public override string ToString() => $"{Code}: {Message}";
}
