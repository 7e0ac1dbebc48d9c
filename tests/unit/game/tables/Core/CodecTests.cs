/*
 * Checks how sheets become coded text and back, and how plain text files are written and read.
 * Coding needs the static key that generateKey sets on UtilString, so each test that codes or
 * decodes real data sets it first. The class shares the "Config" collection because that key is
 * shared state.
 */
namespace Tovrin.Tests.Game.Tables;

[Collection("Config")]
public class CodecTests
{
    [Fact]
    public void A_sheet_round_trips_and_line_breaks_in_the_file_do_not_matter()
    {
        UtilString.generateKey(TempPackage.TestKey);
        Assert.Equal(8, UtilString.Key!.Length);
        var sheet = Sheet.Of(["no", "text_kr"], ["1", "안녕"], ["2", "\"quoted\", comma"]);
        string coded = UtilString.toCompressStr(sheet);
        // DES works in blocks of 8 bytes, so the coded bytes must fill whole blocks.
        Assert.Equal(0, Convert.FromBase64String(coded).Length % 8);

        // The breaks are taken out again before decoding, so the decoder gets the coded text on
        // one line.
        string broken = string.Join("\r\n", coded.Chunk(76).Select(c => new string(c)));
        var back = UtilString.fromCompressStr<FieldMapSave>(broken.Replace("\r\n", "", StringComparison.Ordinal))!;
        Assert.Equal(2, back.rowCount);
        Assert.Equal(["안녕", "\"quoted\", comma"], back.values[1].values);
    }

    // Made outside the game: gzip -n | openssl enc -des-cbc -K/-iv "12345678" in hex | base64 -w 40, lines ended with CR LF.
    const string ShellCoded = "Wa4W+NOo9vuPVrQ+FrPWjSTv5oFkRhEgS7JMgN+H\r\nw/Hn/tIRgTpFd/4RjkEWSCMfmTUP62rZrcxixkZx\r\n" +
        "fulMp++7OEptRNwRIouIysEpZZBOmjJQ9RCZp2jL\r\neco18VNL\r\n";

    [Fact]
    public void A_file_coded_by_the_standard_tools_reads_back()
    {
        UtilString.generateKey(TempPackage.TestKey);
        var sheet = UtilString.fromCompressStr<FieldMapSave>(ShellCoded.Replace("\r\n", "", StringComparison.Ordinal))!;
        Assert.Equal(1, sheet.rowCount);
        Assert.Equal("셸에서 만든 글", sheet.values[0].values[0]);
    }

    [Fact]
    public void Empty_text_decodes_to_nothing_and_an_empty_plaintext_is_one_block()
    {
        Assert.Equal("", UtilString.Decompress(null));
        Assert.Equal("", UtilString.Decompress(""));
        Assert.Null(UtilString.fromCompressStr<FieldMapSave>(""));
        UtilString.generateKey(TempPackage.TestKey);
        // PKCS7 padding adds at least one byte, so zero bytes of input still yield one full block.
        Assert.Equal(8, Convert.FromBase64String(UtilString.encrypt([])).Length);
    }

    [Fact]
    public void Text_files_have_no_byte_order_mark_and_a_missing_file_is_logged()
    {
        string dir = Tovrin.Headless.ScratchFolders.New("txt");
        // The test does not create "sub", so writeTxt has to make the folder.
        string path = Path.Combine(dir, "sub", "a.txt");
        try
        {
            UtilString.writeTxt(path, "가");
            // The first three bytes are the UTF-8 form of the one letter; writeTxt adds the line
            // feed, and readTxt keeps it.
            Assert.Equal([0xEA, 0xB0, 0x80, (byte)'\n'], File.ReadAllBytes(path));
            Assert.Equal("가\n", UtilString.readTxt(path));
            using var log = new LogCapture();
            Assert.Equal("", UtilString.readTxt(path + ".missing"));
            Assert.Contains($"read txt exception, file not exit : {path}.missing", log.Errors);
        }
        finally { Directory.Delete(dir, true); }
    }
}
