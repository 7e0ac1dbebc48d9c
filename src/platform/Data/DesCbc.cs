using System.Security.Cryptography;

namespace Tovrin.Platform.Data;

/// <summary>
/// DES in CBC mode with PKCS #7 padding, the cipher of the coded text that tables and saves travel as. Some
/// cryptography libraries offer triple DES but no single DES (Wine's is one); there the same
/// cipher runs as triple DES with the key taken three times, for encrypting, decrypting and encrypting again with
/// one key is encrypting once. The bytes are the same either way.
/// </summary>
public sealed class DesCbc : IDisposable
{
    static readonly Lazy<bool> SingleDesHere = new(ProbeSingleDes);

    readonly DES? single;
    readonly TripleDES? tripled;
    readonly byte[] key;

    DesCbc(byte[] key, bool singleDes)
    {
        if (singleDes)
        {
            single = DES.Create();
            single.Key = key;
            this.key = [];
        }
        else
        {
            this.key = (byte[])key.Clone();
            tripled = TripleDES.Create();
            tripled.Mode = CipherMode.CBC;
            tripled.Padding = PaddingMode.PKCS7;
        }
    }

    /// <summary>A cipher for this 8-byte key, on single DES where the platform has it.</summary>
    public static DesCbc Create(byte[] key) => new(key, SingleDesHere.Value);

    /// <summary>For tests: the cipher on single DES or on its triple-DES form, whatever the platform has.</summary>
    internal static DesCbc Create(byte[] key, bool singleDes) => new(key, singleDes);

    public byte[] Encrypt(ReadOnlySpan<byte> plain, byte[] iv)
    {
        if (single != null) return single.EncryptCbc(plain, iv, PaddingMode.PKCS7);
        using var t = tripled!.CreateEncryptor(ThreeTimes(), iv);
        return t.TransformFinalBlock(plain.ToArray(), 0, plain.Length);
    }

    /// <summary>Decrypts into <paramref name="destination"/> and gives the length; a wrong key or damaged text throws <see cref="CryptographicException"/>.</summary>
    public int Decrypt(ReadOnlySpan<byte> coded, byte[] iv, Span<byte> destination)
    {
        if (single != null) return single.DecryptCbc(coded, iv, destination, PaddingMode.PKCS7);
        using var t = tripled!.CreateDecryptor(ThreeTimes(), iv);
        byte[] plain = t.TransformFinalBlock(coded.ToArray(), 0, coded.Length);
        if (plain.Length > destination.Length) throw new ArgumentException("destination too small", nameof(destination));
        plain.CopyTo(destination);
        return plain.Length;
    }

    public byte[] Decrypt(byte[] coded, byte[] iv)
    {
        if (single != null) return single.DecryptCbc(coded, iv, PaddingMode.PKCS7);
        using var t = tripled!.CreateDecryptor(ThreeTimes(), iv);
        return t.TransformFinalBlock(coded, 0, coded.Length);
    }

    // The key property refuses a triple key whose parts repeat, as a guard against asking for triple DES and
    // getting single; here single is what is wanted, so the key goes to each transform instead.
    byte[] ThreeTimes() => [.. key, .. key, .. key];

    public void Dispose()
    {
        single?.Dispose();
        tripled?.Dispose();
    }

    static bool ProbeSingleDes()
    {
        try
        {
            using var des = DES.Create();
            des.Key = [1, 2, 3, 4, 5, 6, 7, 8];
            des.EncryptEcb(new byte[8], PaddingMode.None);
            return true;
        }
        catch (Exception e) when (e is CryptographicException or PlatformNotSupportedException)
        {
            Log.Warning($"codec: no single DES in this system's cryptography ({e.Message}); using triple DES with one key, the same cipher");
            return false;
        }
    }
}
