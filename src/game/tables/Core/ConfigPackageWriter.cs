namespace Tovrin.Game.Tables;

/// <summary>
/// Writes the table package in its real layout: "{root}/tovrin_config/config/{sheet}" for each coded sheet and
/// "config/client/{file}" for the client files. The packer and the tests share it.
/// </summary>
public sealed class ConfigPackageWriter(string root)
{
    public string SheetFolder => Path.Combine(root, Config.PackageName, "config");
    public string ClientFolder => Path.Combine(SheetFolder, "client");

    public string WriteSheet(string configName, FieldMapSave sheet) => Write(Path.Combine(SheetFolder, configName), UtilString.toCompressStr(sheet));

    /// <summary>A client file from its JSON text (the packer reads it from the source as it stands).</summary>
    public string WriteClientJson(string fileName, string json) => Write(Path.Combine(ClientFolder, fileName), UtilString.Compress(json));

    static string Write(string path, string coded)
    {
        UtilString.writeTxt(path, coded);
        return path;
    }
}
