using System.Globalization;

namespace Tovrin.Tests;

/// <summary>
/// One of several processes that share the tests between them: "K/N" in <see cref="Variable"/> makes this process
/// run the test methods whose names fall in share K of N. The split goes by a hash of the class and method names, so
/// it is the same on every run and every machine, and a method's cases all run in one process.
/// </summary>
public readonly record struct TestShard(int Index, int Count)
{
    public const string Variable = "TOVRIN_TEST_SHARD";

    public bool Holds(string className, string methodName) => (int)(Hash(className + "." + methodName) % (uint)Count) == Index;

    /// <summary>The share named in the environment, or null to run every test.</summary>
    public static TestShard? FromEnvironment() => Parse(Environment.GetEnvironmentVariable(Variable));

    public static TestShard? Parse(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        var parts = text.Split('/');
        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int k)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0 && k < n)
            return new TestShard(k, n);
        throw new ArgumentException($"{Variable} wants \"K/N\" with 0 <= K < N, not \"{text}\"");
    }

    // FNV-1a over the UTF-16 units: string.GetHashCode differs from one process to the next.
    static uint Hash(string s)
    {
        uint h = 2166136261;
        foreach (char c in s) h = (h ^ c) * 16777619;
        return h;
    }
}
