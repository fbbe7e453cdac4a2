/*
 * Checks that CodepointsFor returns an ascending list without byte order mark or controls, and
 * reads the emoji's surrogate pair as one codepoint.
 */
namespace Limbclash.Engine.Tests.Rendering;

public class FontCodepointsTests
{
    [Fact]
    public void Codepoints_are_the_chars_file_united_with_printable_ascii_once_each_without_controls()
    {
        var codepoints = RaylibFontSet.CodepointsFor("\uFEFF蓝方胜利\r\n蓝 A\t😀\n");

        var expected = Enumerable.Range(0x20, 0x7F - 0x20).Concat(new[] { 0x5229, 0x65B9, 0x80DC, 0x84DD, 0x1F600 }).ToArray();
        Assert.Equal(expected, codepoints);
    }
}
