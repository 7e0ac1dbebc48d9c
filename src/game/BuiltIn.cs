namespace Tovrin.Game;

/// <summary>The files that ship inside the application (see the project file): read by their name.</summary>
public static class BuiltIn
{
    const string Prefix = "builtin/";

    /// <summary>The text of a built-in file, such as "startup.json".</summary>
    public static string Read(string name)
    {
        using var stream = typeof(BuiltIn).Assembly.GetManifestResourceStream(Prefix + name)
            ?? throw new FileNotFoundException($"no built-in file {name}");
        using var reader = new StreamReader(stream, System.Text.Encoding.UTF8);
        return reader.ReadToEnd();
    }
}
