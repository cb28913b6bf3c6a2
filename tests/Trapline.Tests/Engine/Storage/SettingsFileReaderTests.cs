/*
 * Tests SettingsFileReader.Parse directly on bytes, without a store or a disk. Parse does not
 * throw on bad input: it returns the entries it could read, a Problem, and IsWhole to say whether
 * the content was complete and made of integers only. The cases range from cut files through
 * unusual but legal JSON to malformed bytes and deep nesting.
 */
using System.Text;
using Trapline.Engine.Storage;

namespace Trapline.Tests.Engine.Storage;

public sealed class SettingsFileReaderTests
{
    [Fact]
    public void EveryCutOfAWrittenFile_SalvagesOnlyValuesThatWereWritten()
    {
        // A write interrupted anywhere: no prefix may yield a shortened number such as 12 for 1205.
        var written = new Dictionary<string, int>();
        // Values run from 1205 to 21690, so many cuts fall inside a number whose first digits
        // would pass as a valid integer.
        for (int n = 1; n <= 18; n++) written["SkinsNo" + n] = n * 1205;
        written["Low"] = int.MinValue;
        byte[] bytes = SettingsFileWriter.Serialize(written);

        // The loop stops short of the last cuts: a file that lacks only its final newline is still
        // complete JSON, so IsWhole would not be false.
        for (int length = 0; length < bytes.Length - 2; length++)
        {
            var contents = SettingsFileReader.Parse(bytes.AsSpan(0, length));
            Assert.False(contents.IsWhole);
            // The lookup throws on a key that was never written, so shortened names are caught as
            // well as shortened values. Very short prefixes may yield no entries.
            foreach (var (key, value) in contents.Entries) Assert.Equal(written[key], value);
        }
        Assert.Equal(written, SettingsFileReader.Parse(bytes).Entries);
    }

    [Theory]
    [InlineData("\uFEFF{\"LvlNo\": 2}", true)]
    [InlineData("{\"\\u004cvlNo\": 2}", true)]
    [InlineData("  {\n\"LvlNo\" : 2 ,\r\n\"Sound\":-0}  \n", true)]
    [InlineData("{\"LvlNo\": 2, \"Sound\": 2e0}", false)]
    [InlineData("{\"LvlNo\": 2, \"Sound\": null}", false)]
    [InlineData("{\"LvlNo\": 2, /* note */ \"Sound\": 0}", false)]
    public void OddButReadableFiles_KeepLvlNo_AndAreWholeOnlyWhenEveryEntryIsAnInteger(string text, bool whole)
    {
        var contents = SettingsFileReader.Parse(Encoding.UTF8.GetBytes(text));

        // -0 passes as an integer, while 2e0 does not, although its value is 2; a comment also
        // stops the file from being whole.
        Assert.Equal(whole, contents.IsWhole);
        Assert.Equal(2, contents.Entries["LvlNo"]);
    }

    [Theory]
    [InlineData(new byte[] { (byte)'{', (byte)'"', 0xFF, 0xC0, (byte)'"', (byte)':', (byte)'1', (byte)'}' })]
    [InlineData(new byte[] { 0xEF, 0xBB })]
    [InlineData(new byte[] { (byte)'"', (byte)'x', (byte)'"' })]
    public void MalformedBytes_AreReportedAsAProblem_NeverThrown(byte[] bytes)
    {
        Assert.NotNull(SettingsFileReader.Parse(bytes).Problem);
    }

    [Fact]
    public void DeeplyNestedValue_IsAProblem_NotACrash()
    {
        // The brackets balance, so the nested value itself is the problem, not a cut; LvlNo stands
        // before it and must survive.
        string text = "{\"LvlNo\": 2, \"Deep\": " + new string('[', 500) + new string(']', 500) + "}";

        var contents = SettingsFileReader.Parse(Encoding.UTF8.GetBytes(text));

        Assert.NotNull(contents.Problem);
        Assert.Equal(2, contents.Entries["LvlNo"]);
    }
}
