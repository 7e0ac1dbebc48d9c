using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Tovrin.Services.Server;

/// <summary>
/// The coded text saves (and the table files) travel as: JSON, UTF-8, one gzip member, DES-CBC with the key as IV and PKCS #7 padding,
/// standard Base64. The server only reads it, and never inflates past a bound: a small text must not unpack into
/// gigabytes.
/// </summary>
public static class CodedText
{
    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static string Encode(string json, byte[] key)
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest, leaveOpen: true)) gzip.Write(Utf8.GetBytes(json));
        using var des = Cipher(key);
        return Convert.ToBase64String(des.EncryptCbc(packed.ToArray(), key, PaddingMode.PKCS7));
    }

    /// <summary>The JSON text, or null when the text is not coded with this key or unpacks past <paramref name="maxBytes"/>.</summary>
    public static byte[]? Decode(string text, byte[] key, int maxBytes)
    {
        byte[] packed;
        try
        {
            using var des = Cipher(key);
            packed = des.DecryptCbc(Convert.FromBase64String(text), key, PaddingMode.PKCS7);
        }
        catch (Exception e) when (e is FormatException or CryptographicException) { return null; }
        try
        {
            using var gzip = new GZipStream(new MemoryStream(packed), CompressionMode.Decompress);
            using var json = new MemoryStream();
            var chunk = new byte[16 * 1024];
            int n;
            while ((n = gzip.Read(chunk)) > 0)
            {
                if (json.Length + n > maxBytes) return null;
                json.Write(chunk, 0, n);
            }
            return json.ToArray();
        }
        catch (InvalidDataException) { return null; }
    }

    static DES Cipher(byte[] key)
    {
        var des = DES.Create();
        des.Key = key;
        return des;
    }
}
