namespace Wildmarch.Screens.Equipment;

/// <summary>Steps through the orders of an equipment list, and names the one in force.</summary>
public sealed class EquipmentSortButton : KitButton
{
    private static readonly int SortMax = Enum.GetValues<EquipmentSortType>().Length;

    public EquipmentSortButton(Action onChanged)
        : base(Theme.Blue)
    {
        Small().WithIcon(Icons.Refresh).Width(270);
        SortType = EquipmentSortType.RARITY;
        Clicked += () =>
        {
            SortType = (EquipmentSortType)(((int)SortType + 1) % SortMax);
            onChanged();
        };
    }

    public EquipmentSortType SortType
    {
        get;
        private set => Text = Tr($"{field = value}".ToLowerInvariant());
    }
}
