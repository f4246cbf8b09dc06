/*
 * Packs a string as UTF-8 bytes in gzip form and unpacks it again, entirely in memory; both
 * directions must keep the same encoding.
 */
using System.IO.Compression;
using System.Text;

namespace Wildmarch.Definitions;

/// <summary>Turns text into gzip bytes and back.</summary>
public static class CompressionHelper
{
    public static byte[] Compress(string data)
    {
        using var packed = new MemoryStream();
        // Disposing the gzip stream writes its last block and footer, so this must end before
        // ToArray reads the buffer.
        using (var gzip = new GZipStream(packed, CompressionLevel.Optimal))
            gzip.Write(Encoding.UTF8.GetBytes(data));
        return packed.ToArray();
    }

    public static string Decompress(byte[] compressedData)
    {
        using var gzip = new GZipStream(new MemoryStream(compressedData), CompressionMode.Decompress);
        using var unpacked = new MemoryStream();
        gzip.CopyTo(unpacked);
        return Encoding.UTF8.GetString(unpacked.ToArray());
    }
}
