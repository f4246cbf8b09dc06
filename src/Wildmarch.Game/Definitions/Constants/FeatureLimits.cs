namespace Wildmarch.Definitions;

/// <summary>The levels at which a pet's abilities open.</summary>
public static class PetFragmentUltis
{
    public const int PET_TALENT_UNLOCK_LEVEL = 7;
    public const int PET_SKILL_UNLOCK_LEVEL = 8;
    public const int PET_PERMA_UNLOCK_LEVEL = 9;
    public const int PET_BUFFALL_UNLOCK_LEVEL = 10;
    public const int PET_ULTIMATECARD_UNLOCK_LEVEL = 11;
}

/// <summary>The limits of the shop.</summary>
public static class ShopUltis
{
    public const int OPEN_CHEST_MAX_COUNT = 10;
}
