namespace Wildmarch.Online;

/// <summary>Whole files by a path below the storage's root, such as "ProductionProfile/map_3.csv".</summary>
public interface IFileStorage
{
    /// <summary>Fails when the file is missing or longer than <paramref name="maxBytes"/>.</summary>
    Task<byte[]> DownloadAsync(string path, long maxBytes);

    Task UploadAsync(string path, byte[] content);
}
