/*
 * Checks that DesCbc gives the same bytes whether it runs on single DES or on its triple-DES form.
 * One test codes texts with both forms and crosses the results; the other decrypts fixed data made
 * with outside tools.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using Tovrin.Platform.Data;

namespace Tovrin.Tests.Platform.Data;

public class DesCbcTests
{
    /// <summary>
    /// Eight bytes, the size of both a DES key and a DES block, so the tests can pass it as the
    /// initialization vector too.
    /// </summary>
    static readonly byte[] Key = "12345678"u8.ToArray();

    // The triple-DES form stands in where the system has no single DES: it must give the very bytes single DES gives.
    [Theory]
    [InlineData("")]
    [InlineData("a")]
    [InlineData("eight by")]
    [InlineData("nine byte")]
    [InlineData("토브린의 작은 영웅들이 끝없이 싸운다, 세 블록이 넘는 글")]
    public void The_tripled_form_codes_exactly_as_single_des(string text)
    {
        // The texts cover an empty input, part of a block, exactly one block of 8 bytes, one byte
        // more, and several blocks.
        byte[] plain = Encoding.UTF8.GetBytes(text);
        using var single = DesCbc.Create(Key, singleDes: true);
        using var tripled = DesCbc.Create(Key, singleDes: false);
        byte[] coded = single.Encrypt(plain, Key);
        Assert.Equal(coded, tripled.Encrypt(plain, Key));
        Assert.Equal(plain, tripled.Decrypt(coded, Key));
        // As long as the coded data, which leaves room for the padding; Decrypt returns how many
        // bytes are text, and only those are compared.
        var room = new byte[coded.Length];
        Assert.Equal(plain, room.AsSpan(0, tripled.Decrypt(coded, Key, room)).ToArray());
    }

    [Fact]
    public void The_tripled_form_reads_a_file_coded_by_the_standard_tools_and_refuses_a_wrong_key()
    {
        // gzip -n | openssl enc -des-cbc with key and IV "12345678" | base64
        byte[] coded = Convert.FromBase64String("Wa4W+NOo9vuPVrQ+FrPWjSTv5oFkRhEgS7JMgN+Hw/Hn/tIRgTpFd/4RjkEWSCMfmTUP62rZrcxixkZx" +
            "fulMp++7OEptRNwRIouIysEpZZBOmjJQ9RCZp2jLeco18VNL");
        using var tripled = DesCbc.Create(Key, singleDes: false);
        // The decrypted bytes are a gzip stream, so they must be unpacked before they can be read
        // as text.
        using var gzip = new GZipStream(new MemoryStream(tripled.Decrypt(coded, Key)), CompressionMode.Decompress);
        Assert.Contains("셸에서 만든 글", new StreamReader(gzip, Encoding.UTF8).ReadToEnd());

        byte[] other = "87654321"u8.ToArray();
        using var wrong = DesCbc.Create(other, singleDes: false);
        Assert.ThrowsAny<CryptographicException>(() => wrong.Decrypt(coded, other));
    }
}
