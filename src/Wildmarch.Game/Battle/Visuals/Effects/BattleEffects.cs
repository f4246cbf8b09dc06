namespace Wildmarch.Battle.Visuals;

/// <summary>Pooled effects by key. A key without a template is reported as a missing asset, and the fight goes on.</summary>
public static class BattleEffects
{
    public static Node? Spawn(string key, Vector2 position, float scale = 1) =>
        Attach(key, null, position, new Vector2(scale));

    /// <summary>Places the effect under a parent, or the pools' world parent, before switching it on.</summary>
    public static Node? Attach(string key, Node? parent, Vector2 localPosition, Vector2 scale)
    {
        if (!Catalogue.Exists(key))
        {
            MissingAssets.Report("effect", key);
            return null;
        }

        var effect = PoolManager.Instance.Get(key, isActive: false);
        effect.SetParent(parent ?? PoolManager.Instance.WorldParent);
        (effect.Position, effect.Scale, effect.Rotation) = (localPosition, scale, 0);
        effect.Active = true;
        return effect;
    }

    /// <summary>Gives a node back to its pool; safe while the scene is being torn down.</summary>
    public static void Remove(Node? node)
    {
        if (PoolManager.Existing is { } pools)
            pools.Remove(node);
        else
            node?.Active = false;
    }
}

/// <summary>The sounds that only some characters and skills have.</summary>
public static class BattleSounds
{
    /// <summary>Plays a sound if there is one under the key, and answers whether there was.</summary>
    public static bool TryPlay(string key, CancellationToken token = default)
    {
        var exists = AudioLibrary.Sounds.ContainsKey(key);
        if (exists)
            AudioController.Play(key, token);
        return exists;
    }

    /// <summary>Plays a skill's own sound, if it has one.</summary>
    public static void TryPlay(SkillType skill, CancellationToken token = default) =>
        TryPlay($"sfx_skill_{skill.ToSnakeCase()}", token);
}
