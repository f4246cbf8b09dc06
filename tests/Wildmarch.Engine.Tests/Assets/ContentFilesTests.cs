/*
 * Writes one text to a temporary file in several encodings, with and without a byte order mark,
 * and checks that ContentFiles.ReadUtf8 gives the same text back each time.
 */
using System.Text;

namespace Wildmarch.Engine.Tests.Assets;

public sealed class ContentFilesTests
{
    public static TheoryData<string> Encodings =>
        ["utf-8", "utf-8 marked", "utf-16LE", "utf-16BE", "utf-32LE", "utf-32BE"];

    [Theory]
    [MemberData(nameof(Encodings))]
    public void A_file_reads_as_the_text_it_holds_in_any_marked_encoding(string encoding)
    {
        // Holds characters of one to four bytes in UTF-8, the last a surrogate pair in UTF-16.
        const string TEXT = "<svg>Éclair – 星 \uD83D\uDE00</svg>\n";
        var file = Path.GetTempFileName();
        try
        {
            Encoding written = encoding switch
            {
                "utf-8" => new UTF8Encoding(encoderShouldEmitUTF8Identifier: false),
                "utf-8 marked" => new UTF8Encoding(encoderShouldEmitUTF8Identifier: true),
                _ => Encoding.GetEncoding(encoding),
            };
            File.WriteAllText(file, TEXT, written);
            Assert.Equal(TEXT, ContentFiles.ReadUtf8(file));
        }
        finally
        {
            File.Delete(file);
        }
    }
}
