namespace Wildmarch.Online;

/// <summary>Carries a request for a video into the window that offers it.</summary>
public sealed class AdsViewModalData(AdRequest request) : ModalData
{
    public AdRequest Request { get; } = request;
}
