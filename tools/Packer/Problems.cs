namespace Tovrin.Tools.Packer;

/// <summary>Broken rules found in the content, each as "file:row: what is wrong", gathered before anything fails.</summary>
public sealed class Problems
{
    readonly List<string> lines = new();

    public IReadOnlyList<string> Lines => lines;
    public bool Any => lines.Count > 0;

    public void Add(string file, int row, string what) => lines.Add($"{file}:{row}: {what}");
}
