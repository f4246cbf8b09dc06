namespace Wildmarch.Players;

public sealed partial class LocalDataManager
{
    /// <summary>A fraction: 0.5 gives half as much gold again.</summary>
    public float GetGoldGainBonusFromSubscriptions() =>
        Subscriptions_IsPurchasedPack(LIFETIME_PACK_ID)
            ? Config.Subscriptions_GetData(LIFETIME_PACK_ID)?.GoldGainBonusInPercents ?? 0
            : 0;

    /// <summary>An amount of gold as a grant pays it, the subscription's bonus included.</summary>
    public long GoldWithBonus(long value) => value + (long)(Math.Max(0, GetGoldGainBonusFromSubscriptions()) * value);

    /// <summary>Grants each reward in turn and lists what they became.</summary>
    public List<ResourceData> AddResource(
        IEnumerable<ResourceData> rewards,
        ResourceEarnSourceType source,
        bool isDelayAdd = false,
        string earnSourceId = "",
        bool isShowCommon = true,
        bool isBuyByIAP = false,
        bool forceShowToast = false
    )
    {
        var grant = new Grant(source, isDelayAdd, earnSourceId, isShowCommon, isBuyByIAP, forceShowToast);
        // A copy, because a listener of one grant may change the list that the rewards came from.
        return [.. rewards.ToArray().SelectMany(reward => GrantReward(reward, grant))];
    }

    /// <summary>Grants one reward and lists what it became: a chest its contents, a second hero fragments.</summary>
    /// <param name="isDelayAdd">Counters show the new amount only once its icons have flown in.</param>
    /// <param name="isShowCommon">Player experience is reported to the analytics only when set.</param>
    public List<ResourceData> AddResource(
        ResourceData reward,
        ResourceEarnSourceType source,
        bool isDelayAdd = false,
        string earnSourceId = "",
        bool isShowCommon = true,
        bool isBuyByIAP = false,
        bool forceShowToast = false
    ) => GrantReward(reward, new Grant(source, isDelayAdd, earnSourceId, isShowCommon, isBuyByIAP, forceShowToast));

    /// <summary>Grants an amount as it stands: chests are not opened. Null when there is nothing to show for it.</summary>
    public ResourceData? AddResource(
        ResourceType resourceType,
        ResourceEarnSourceType source,
        int resourceId,
        long value,
        bool isDelayAdd = false,
        string earnSourceId = "",
        bool isShowCommon = true,
        bool isBuyResourceByIAP = false,
        bool forceShowToast = false,
        int rarityLevel = 0
    ) =>
        GrantAmount(
            new ResourceData(resourceType, 0, rarityLevel, 0, resourceId, value),
            new Grant(source, isDelayAdd, earnSourceId, isShowCommon, isBuyResourceByIAP, forceShowToast)
        );

    private List<ResourceData> GrantReward(ResourceData reward, Grant grant) =>
        IsRefused(reward, grant)
            ? []
            : reward.ResourceType switch
            {
                ResourceType.Equipment => GrantEquipment(reward, grant),
                ResourceType.Hero => ActiveHero(reward.ResourceId.ToString()),
                ResourceType.Skill or ResourceType.Tallent or ResourceType.CardPerma or ResourceType.CardUltimate => [],
                ResourceType.Chest => OpenChest(reward.ResourceId, reward.ResourceNumber) ?? [],
                ResourceType.GoldBySkillTreePercent => GrantReward(
                    GetResourceDataByGoldSkillTree(reward.ResourceNumber),
                    grant
                ),
                _ => GrantAmount(reward, grant) is { } granted ? [granted] : [],
            };

    private ResourceData? GrantAmount(ResourceData amount, Grant grant)
    {
        if (IsRefused(amount, grant))
            return null;
        var (type, id, value) = (amount.ResourceType, amount.ResourceId, amount.ResourceNumber);
        switch (type)
        {
            case ResourceType.Equipment:
                return GrantEquipment(new ResourceData(type, id, value), grant).FirstOrDefault();
            case ResourceType.Hero:
                return ActiveHero(id.ToString())[0];
            case ResourceType.Collectible:
                return GrantCollectible(id, grant);
            case ResourceType.Gemstone:
                return GrantGemstones(amount, grant);
            case ResourceType.RandomHeroFragment:
                return GrantRandomHeroFragments(id, value, grant);
            case ResourceType.FishingEventRod:
                FishingEvent_CheckAndSaveMaxRodRarity(id);
                Changed(DataUpdatedType.FishingRodRarity);
                return new ResourceData(type, id, value);
            case ResourceType.Gold:
                value = GoldWithBonus(value);
                break;
        }

        var result = new ResourceData(type == ResourceType.RandomDesign ? ResourceType.Design : type, id, value);
        long held = 0;
        if (AddToRecord(type, id, value) is { } count)
        {
            held = count;
            grant.Announce(result, held, toastAmount: held);
        }
        else if (type.IsResourceOnly())
        {
            held = AddToBalance(type, id, value);
            grant.Announce(result, held, toastAmount: value);
        }
        grant.Report(result, held);
        return result;
    }

    /// <summary>
    /// Every grant passes here, and none takes away: a negative amount, from a gift, a table or a caller, would spend
    /// past what the player holds and show as a balance below zero, so it is refused as the fault it is.
    /// </summary>
    private static bool IsRefused(ResourceData asked, Grant grant)
    {
        if (asked.ResourceNumber >= 0)
            return false;
        Log.Error(
            $"A grant of {asked.ResourceNumber} {asked.ResourceType} {asked.ResourceId} from {grant.Source} was refused: a grant takes nothing away."
        );
        return true;
    }

    /// <summary>Gives the new count, or null for a resource that has no record of its own.</summary>
    private long? AddToRecord(ResourceType type, int id, long value)
    {
        int count = int.CreateSaturating(value);
        return type switch
        {
            ResourceType.HeroFragment => AddHeroFragmentCount(id.ToString(), count),
            ResourceType.PetFragment => AddPetFragmentCount(id.ToString(), count),
            ResourceType.CollectibleFragment => AddCollectibleFragmentCount(id.ToString(), count),
            ResourceType.Artifact => AddArtifactNumber(id, count),
            ResourceType.Glow => AddGlowNumber(id, count),
            _ => null,
        };
    }

    private long AddToBalance(ResourceType type, int id, long value)
    {
        long balance = Balances.GetValueOrDefault(Constant.GetResourceKey(type, id)) + value;
        SetResource(type, id, balance);
        if (type == ResourceType.Gold)
            Player.Tracking.NumberAchiveGold += value;
        else if (type == ResourceType.Gem)
            Player.Tracking.NumberAchiveGem += value;
        StopRegenerationIfFilled(type);
        return balance;
    }

    private List<ResourceData> GrantEquipment(ResourceData reward, Grant grant)
    {
        // A copy, because the reward is often a row of a table.
        var piece = new ResourceData(reward) { Level = Math.Max(1, reward.Level), RarityLevel = reward.RarityLevel };
        List<ResourceData> granted = [];
        for (long i = 0; i < Math.Max(1, reward.ResourceNumber); i++)
        {
            if (AddEquipmentData(piece) is { } item)
                granted.Add(item.ToResourceData());
        }
        if (grant.ShowToast && granted.Count > 0)
            ToastManager.Instance.ShowEquipment(piece.ResourceId, piece.RarityLevel);
        return granted;
    }

    private ResourceData? GrantCollectible(int id, Grant grant)
    {
        if (HasCollectible(id.ToString()))
        {
            return Config.TryGetFragmentRequiredConvertCollectible(id.ToString(), out var fragments)
                ? GrantAmount(new ResourceData(ResourceType.CollectibleFragment, id, fragments), grant)
                : null;
        }

        ActiveCollectible(id.ToString());
        if (grant.ShowToast)
            ToastManager.Instance.ShowToastWithVisualResource(new ResourceData(ResourceType.Collectible, id, 1));
        return null;
    }

    private ResourceData GrantGemstones(ResourceData amount, Grant grant)
    {
        var rarity = Enum.IsDefined((RarityType)amount.RarityLevel)
            ? (RarityType)amount.RarityLevel
            : RarityType.Common;
        var asked = new ResourceData(ResourceType.Gemstone, amount.ResourceId, amount.ResourceNumber);
        var result = asked;
        for (long i = 0; i < amount.ResourceNumber; i++)
        {
            if (AddGemstone(ResourceType.Gemstone, amount.ResourceId, rarity) is { } stone)
                result = stone.ToResourceData();
        }
        grant.Announce(result, result.ResourceNumber, toastAmount: result.ResourceNumber);
        grant.Report(asked, 0);
        return result;
    }

    private ResourceData? GrantRandomHeroFragments(int id, long value, Grant grant)
    {
        if (HeroFragments.Count == 0)
            return null;
        string heroId = HeroFragments[Rng.Range(0, HeroFragments.Count)].Id;
        int held = AddHeroFragmentCount(heroId, int.CreateSaturating(value));
        var asked = new ResourceData(ResourceType.RandomHeroFragment, id, value);
        grant.Announce(asked, held, toastAmount: held);
        grant.Report(asked, 0);
        return new ResourceData(ResourceType.HeroFragment, int.Parse(heroId), value);
    }
}
