using System.Text;

namespace Wildmarch.Online;

/// <summary>The two folders of the file storage. The game downloads from the production folder only.</summary>
public static class CsvCloudConstants
{
    public const string ProfileSandbox = "SandboxProfile";
    public const string ProfileProduction = "ProductionProfile";
}

public sealed partial class FirebaseManager
{
    private const long EXISTENCE_CHECK_BYTES = 1_000_000;

    private bool _isDownloading;

    public bool IsDisabledStorage => _services?.Files is null;

    private IFileStorage Files => Services.Files ?? throw new ServiceException("File storage is off.");

    /// <summary>A remote table, or null when storage is off, busy with another one, or the file is missing or bad.</summary>
    public async Task<T?> CheckAndDownloadCSV<T>(string csvFileName)
        where T : class
    {
        if (IsDisabledStorage)
            return null;
        if (_isDownloading)
        {
            Log.Info("Download in progress");
            return null;
        }

        _isDownloading = true;
        var table = await DownloadCSV<T>($"{CsvCloudConstants.ProfileProduction}/{csvFileName}");
        _isDownloading = false;
        return table;
    }

    public async Task<T?> DownloadCSV<T>(string storagePath)
        where T : class
    {
        try
        {
            var bytes = await Files.DownloadAsync(storagePath, long.MaxValue);
            // Spreadsheets like to put a byte-order mark in front of the first key.
            return CsvTableReader.Deserialize<T>(Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF'));
        }
        catch (Exception error)
        {
            Log.Error("Error downloading file: " + error.Message);
            return null;
        }
    }

    public async Task<bool> CheckFileExists(string storagePath)
    {
        try
        {
            await Files.DownloadAsync(storagePath, EXISTENCE_CHECK_BYTES);
            return true;
        }
        catch (ServiceException error)
        {
            Log.Error("Error checking file existence: " + error.Message);
            return false;
        }
    }

    public async Task UploadCSVToFirebase(string localFilePath, string storagePath)
    {
        try
        {
            await Files.UploadAsync(storagePath, File.ReadAllBytes(localFilePath));
            Log.Info("File uploaded successfully to Firebase Storage.");
        }
        catch (ServiceException error)
        {
            Log.Error("Failed to upload file: " + error);
        }
    }
}
