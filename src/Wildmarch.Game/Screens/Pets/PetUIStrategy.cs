namespace Wildmarch.Screens.Pets;

/// <summary>One pet as the pet windows show it: its table row, and the player's record unless it is not owned or only previewed.</summary>
public sealed class PetUIModel(PetFragmentConfigItem configData, UserPetFragmentData? localData)
{
    public PetFragmentConfigItem ConfigData { get; } = configData;
    public UserPetFragmentData? LocalData { get; } = localData;
    public bool IsOwned { get; } = localData is not null;
}

/// <summary>A panel of a pet window: handed a pet, it builds its model and draws itself.</summary>
public interface IPetUIStrategy
{
    PetUIModel? Model { get; }

    void SetupData(string petId, bool isPreview);

    void UpdateUI();
}

/// <summary>The base of every pet window panel. A window collects them from its tree and sets each up for the pet it shows.</summary>
public abstract class PetUIStrategy : Widget, IPetUIStrategy
{
    private bool _initializedData;
    private bool _isPreview;

    public PetUIModel? Model { get; private set; }

    /// <summary>Keeps the first pet it was given.</summary>
    public bool SetupDataOneTime { get; init; }

    protected PetFragmentConfigItem Config => Model!.ConfigData;

    protected UserPetFragmentData? Record => Model?.LocalData;

    protected string PetId => Config.FragmentId;

    /// <summary>A preview, or a pet the player does not own: read-only, at level 1.</summary>
    protected bool IsPreview => _isPreview || Record is null;

    /// <summary>The level shown: 1 for a preview.</summary>
    protected int ShownLevel => IsPreview ? 1 : Record!.Level;

    protected RarityType Rarity => Config.RarityType;

    /// <summary>Every panel in a window's tree, in order.</summary>
    public static List<IPetUIStrategy> In(Node root) => root.FindAll<IPetUIStrategy>();

    /// <summary>Sets every panel up for a pet, then draws each.</summary>
    public static void Refresh(IEnumerable<IPetUIStrategy> panels, string petId, bool isPreview)
    {
        var all = panels.ToList();
        foreach (var panel in all)
            panel.SetupData(petId, isPreview);
        foreach (var panel in all)
            panel.UpdateUI();
    }

    public void SetupData(string petId, bool isPreview)
    {
        if (SetupDataOneTime && _initializedData)
            return;
        if (DataManager.Config.GetPetFragmentItem(petId) is not { } row)
        {
            Active = false;
            return;
        }
        _isPreview = isPreview;
        var local = isPreview ? null : DataManager.Local.PetFragments.Find(pet => pet.Id == petId);
        Model = new PetUIModel(row, local);
        _initializedData = true;
        Init();
    }

    public abstract void UpdateUI();

    protected abstract void Init();
}
