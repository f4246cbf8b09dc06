namespace Wildmarch.Screens.Common;

/// <summary>Both texts are finished, not keys.</summary>
public sealed class BigTextModalData(string titleLocalized, string description, Action? onClosedCallbackAction = null)
    : ModalData(onClosedCallbackAction)
{
    public string TitleLocalized { get; } = titleLocalized;

    public string Description { get; } = description;
}

/// <summary>The window behind every info button: a title and a long text.</summary>
[Template(ModalId.BIG_TEXT_INFO_MODAL)]
public sealed class BigTextInfoCommonModal : Modal<BigTextModalData>
{
    public static void Show(string titleKey, string descriptionKey) =>
        ScreenNavigator.Open(ModalId.BIG_TEXT_INFO_MODAL, new BigTextModalData(Tr(titleKey), Tr(descriptionKey)));

    protected override Widget Build() =>
        new WindowFrame(
            Data.TitleLocalized,
            Scroll(Kit.Paragraph(Data.Description).TextAt(Anchor.TopLeft)).MinHeight(240)
        ).MaxHeight(1400);
}
