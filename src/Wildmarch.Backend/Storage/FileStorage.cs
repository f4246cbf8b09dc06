/*
 * Reads and writes files under a root folder on behalf of the game. Both operations go through
 * UseAsync, which waits for the line, checks the path, and turns file errors into a
 * ServiceException.
 */
using Wildmarch.Online;

namespace Wildmarch.Backend.Storage;

/// <summary>Stored files as a folder. No path reaches outside the folder that it starts in.</summary>
internal sealed class FileStorage(string root, ServiceLine line) : IFileStorage
{
    /// <summary>
    /// The length is checked before anything is read, and a file of exactly maxBytes is accepted.
    /// Asking for the length of a missing file throws, which UseAsync reports as not available.
    /// </summary>
    public Task<byte[]> DownloadAsync(string path, long maxBytes) =>
        UseAsync(
            path,
            file =>
                file.Length > maxBytes
                    ? throw new ServiceException($"'{path}' is longer than {maxBytes} bytes.")
                    : File.ReadAllBytes(file.FullName)
        );

    public Task UploadAsync(string path, byte[] content) =>
        UseAsync(
            path,
            file =>
            {
                file.Directory!.Create();
                File.WriteAllBytes(file.FullName, content);
                return content.Length;
            }
        );

    private async Task<T> UseAsync<T>(string path, Func<FileInfo, T> work)
    {
        await line.ReachAsync(ServiceCall.Files);
        if (!path.Split('/').All(IsPlainName))
            throw new ServiceException($"'{path}' is not a storage path.");
        try
        {
            return work(new FileInfo(Path.Join(root, path)));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ServiceException($"'{path}' is not available.", cause: error);
        }
    }

    /// <summary>
    /// Rejects empty parts, a leading dot, backslashes and colons: "maps/v1.json" passes, while
    /// "../a", "/a" and "a//b" do not.
    /// </summary>
    private static bool IsPlainName(string name) =>
        name is [not '.', ..] && name.All(c => char.IsLetterOrDigit(c) || c is '_' or '-' or '.' or ' ');
}
