using System.IO.Compression;
using System.Text;
using Tovrin.Platform;
using Tovrin.Platform.Data;

namespace Tovrin.Game.Tables;

/// <summary>
/// The coded text every table file, client file and save travels as: JSON, UTF-8, one gzip member,
/// DES-CBC with the key as IV and PKCS #7 padding, standard Base64. The key is a setting, set once at start-up.
/// </summary>
public static partial class UtilString
{
    static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    public static byte[]? Key { get; private set; }

    public static void generateKey(string key) => Key = Encoding.ASCII.GetBytes(key);

    public static string toCompressStr<T>(T obj) => Compress(JsonText.Write(obj));

    /// <summary>A new record from coded text; none for an empty text. A damaged text throws to the caller.</summary>
    public static T? fromCompressStr<T>(string? str) where T : class
    {
        string json = Decompress(str);
        return json.Length == 0 ? null : JsonText.Read<T>(json);
    }

    public static string Compress(string str) => encrypt(compress(str));

    public static string Decompress(string? compressedStr) =>
        string.IsNullOrEmpty(compressedStr) ? "" : decompress(decrypt(compressedStr));

    public static byte[] compress(string str)
    {
        using var output = new MemoryStream();
        using (var gzip = new GZipStream(output, CompressionLevel.Optimal, leaveOpen: true))
        {
            gzip.Write(Utf8NoBom.GetBytes(str));
        }
        return output.ToArray();
    }

    public static string decompress(byte[] bytes)
    {
        using var input = new MemoryStream(bytes);
        using var gzip = new GZipStream(input, CompressionMode.Decompress);
        using var output = new MemoryStream();
        gzip.CopyTo(output);
        return Utf8NoBom.GetString(output.ToArray());
    }

    // A fresh cipher per call: nothing but the key is shared between calls and threads.
    public static string encrypt(byte[] bytes)
    {
        var key = CodecKey();
        using var des = DesCbc.Create(key);
        return Convert.ToBase64String(des.Encrypt(bytes, key));
    }

    public static byte[] decrypt(string str)
    {
        var key = CodecKey();
        using var des = DesCbc.Create(key);
        return des.Decrypt(Convert.FromBase64String(str), key);
    }

    static byte[] CodecKey() => Key ?? throw new InvalidOperationException("codec key not set");

    /// <summary>The whole file as UTF-8 text; a missing file logs and gives empty text.</summary>
    public static string readTxt(string filePath)
    {
        if (!File.Exists(filePath))
        {
            Log.Error($"read txt exception, file not exit : {filePath}");
            return "";
        }
        return File.ReadAllText(filePath, Encoding.UTF8);
    }

    /// <summary>Writes the text and one line break, UTF-8 without a byte-order mark, creating the folder.</summary>
    public static void writeTxt(string filePath, string message)
    {
        string? dir = Path.GetDirectoryName(filePath);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        File.WriteAllText(filePath, message + "\n", Utf8NoBom);
    }

    /// <summary>A coded file's text with its CR LF line breaks taken out, ready to decode.</summary>
    public static string readCodedTxt(string filePath) => readTxt(filePath).Replace("\r\n", "", StringComparison.Ordinal);
}
