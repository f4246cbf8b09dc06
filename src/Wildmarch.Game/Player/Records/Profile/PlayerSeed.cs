namespace Wildmarch.Players;

/// <summary>One saved random stream per purpose, so that restarting the game does not re-roll a draw.</summary>
public sealed class PlayerSeed : PlayerBase
{
    private const uint FLOAT_ONE_BITS = 0x3F800000;
    private const int NON_MANTISSA_BITS = 9;

    /// <summary>The xorshift state by <see cref="RandomType"/>.</summary>
    [Saved("seed", "seeds")]
    public Dictionary<int, uint> PlayerSeeds { get; set; } = [];

    /// <summary>Streams from this one on are seeded at their first draw, so that a new stream moves no draw of a new game.</summary>
    private const RandomType FIRST_SEEDED_LATE = RandomType.PetBuild;

    public override void InitNewPlayer()
    {
        foreach (
            var type in Enum.GetValues<RandomType>().Where(type => type != RandomType.None && type < FIRST_SEEDED_LATE)
        )
            Validate(type);
    }

    public void Validate(RandomType randomType)
    {
        // A state of 0 would stay 0 for ever.
        if (PlayerSeeds.GetValueOrDefault((int)randomType) == 0)
            PlayerSeeds[(int)randomType] = (uint)Rng.Range(1, int.MaxValue);
    }

    /// <summary>An integer in [min, max).</summary>
    public int Random(RandomType randomType, int min, int max) =>
        min + (int)((ulong)(uint)(max - min) * Draw(randomType) >> 32);

    public float Random(RandomType randomType, float min, float max)
    {
        float oneToTwo = BitConverter.UInt32BitsToSingle(FLOAT_ONE_BITS | Draw(randomType) >> NON_MANTISSA_BITS);
        return (max - min) * (oneToTwo - 1) + min;
    }

    /// <summary>Takes two steps and gives the first. Stored streams rely on that stride.</summary>
    private uint Draw(RandomType randomType)
    {
        Validate(randomType);
        uint value = Step(PlayerSeeds[(int)randomType]);
        PlayerSeeds[(int)randomType] = Step(value);
        return value;
    }

    private static uint Step(uint x)
    {
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        return x;
    }
}
