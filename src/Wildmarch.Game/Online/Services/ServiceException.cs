namespace Wildmarch.Online;

/// <summary>A call to an online service failed. Sign-in failures carry the service's error number.</summary>
public sealed class ServiceException(string message, int? number = null, Exception? cause = null)
    : Exception(message, cause)
{
    public int? Number { get; } = number;
}
