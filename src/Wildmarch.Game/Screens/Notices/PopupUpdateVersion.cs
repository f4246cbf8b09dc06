/*
 * Builds the whole cover once, in the constructor: a blocking backdrop, then a window without its
 * close control on top.
 */
namespace Wildmarch.Screens.Notices;

/// <summary>Covers a game that is too old to be played. Nothing closes it.</summary>
[Template(UIPrefabKey.UPDATE_VERSION)]
public sealed class PopupUpdateVersion : Widget
{
    private const float PICTURE_SIZE = 200;

    public PopupUpdateVersion()
    {
        // Null when there is no current service; null or empty then leaves the store button out,
        // so only picture and text remain.
        var store = OnlineServices.Current?.Settings.StoreUrl;
        this.Fill().Background(Theme.Backdrop).Blocking();
        Add(
            Kit.Window(
                    "update_title",
                    Kit.Icon(Icons.Refresh, PICTURE_SIZE).Centered(),
                    Kit.Paragraph(Tr("update_description")),
                    string.IsNullOrEmpty(store) ? null : Kit.PrimaryButton("update_store", () => Device.OpenUrl(store))
                )
                .WithoutClose()
        );
    }
}
