/*
 * Checks that the player documents survive both of their stored forms, the device text of
 * JsonService and the cloud document of CloudForm, which differ in names and in members. Some
 * tests send documents there and back, others pin exact names, defaults and the handling of odd
 * input. Invent and StoredNames walk the types by reflection, so a newly saved member that they
 * can reach is covered without a change here. StoredNames is compared with an embedded list of
 * names that must go on existing.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json.Nodes;

namespace Wildmarch.Tests.Players;

public sealed class StoredFormTests : PlayerTest
{
    /// <summary>
    /// Compares texts, not objects: a member that is written but not read back falls to its
    /// default, and as Invent gave it another value the second text differs.
    /// </summary>
    [Theory]
    [InlineData(typeof(PlayerAuthentication))]
    [InlineData(typeof(PlayerData))]
    [InlineData(typeof(PlayerPower))]
    public void Every_saved_member_comes_back_from_both_stores(Type type)
    {
        object document = Invent(type, depth: 0)!;
        var cloud = CloudForm.ToDocument(document);

        object fromDevice = Call(JsonService.Instance, typeof(JsonService), "Deserialize", Json(document));
        object fromCloud = Call(null, typeof(CloudForm), "FromDocument", JsonNode.Parse(cloud.ToJsonString())!);

        Assert.Equal(Json(document), Json(fromDevice));
        Assert.Equal(cloud.ToJsonString(), CloudForm.ToDocument(fromCloud).ToJsonString());

        // The type is known only at run time, so the generic method is closed by reflection. A
        // null target calls a static method, and an exception from inside arrives wrapped in a
        // TargetInvocationException.
        object Call(object? target, Type owner, string name, object argument) =>
            owner.GetMethod(name)!.MakeGenericMethod(type).Invoke(target, [argument])!;
    }

    [Fact]
    public void The_two_stores_use_their_own_names_and_members()
    {
        var data = new PlayerData { PlayerId = "p1" };
        // A number this large has no exact double, so a detour through floating point in either
        // store would change it.
        data.BasicInfo.ResourcesDictionary[100] = long.MaxValue;
        data.Setting.FastBattleSaved = true;
        data.Map.SaveCampaignData = new UserSaveCampaignData();
        data.Dungeon[DungeonType.PetDungeon].LevelIndex = 7;

        var device = JsonNode.Parse(Json(data))!.AsObject();
        var cloud = CloudForm.ToDocument(data);

        // Counts the top-level members of each form, so saving one more member of PlayerData means
        // raising the number for its store.
        Assert.Equal((39, 38), (device.Count, cloud.Count));
        Assert.Equal(("p1", "p1"), ((string)device["90"]!, (string)cloud["_id"]!));
        Assert.Equal("""{"100":9223372036854775807}""", device["_basicInfo"]!["1"]!.ToJsonString());
        Assert.Equal(long.MaxValue, (long)cloud["basic_info"]!["money"]!["100"]!);
        Assert.Equal((7, 7), ((int)device["_dungeon"]!["2"]!, (int)cloud["_dungeon"]!["reach_p_dungeon"]!));
        // The flag is kept by the cloud alone and so is false again from the device, while the
        // campaign save set above doesn't come back from the cloud.
        Assert.False(JsonService.Instance.Deserialize<PlayerData>(Json(data))!.Setting.FastBattleSaved);
        Assert.True(CloudForm.FromDocument<PlayerData>(cloud).Setting.FastBattleSaved);
        Assert.Null(CloudForm.FromDocument<PlayerData>(cloud).Map.SaveCampaignData);
        Assert.Equal(
            """{"5":0,"11":"1970-01-05T00:00:00Z","24":"1970-01-05T00:00:00Z","25":"1970-01-05T00:00:00Z","89":-2}""",
            Json(new PlayerAuthentication())
        );
    }

    [Fact]
    public void What_a_stored_text_lacks_keeps_its_default_and_what_it_has_replaces_it()
    {
        // Holds a null for a whole member, a null inside one, a map with the single key 7, and a
        // name that no member has, which must be passed over without an error.
        const string TEXT = """{"_mail":null,"_skillTree":{"0":null,"3":{"7":1}},"_later":{"0":1}}""";

        var data = JsonService.Instance.Deserialize<PlayerData>(TEXT)!;

        Assert.Empty(data.Mail.Mails);
        Assert.Equal(-1, data.SkillTree.FirstBranchSkillTreeHighestUnlocked);
        Assert.Equal([7], data.SkillTree.StatsMap.Keys);
    }

    [Fact]
    public void A_cloud_counter_map_may_be_no_map_but_may_not_have_a_bad_key()
    {
        // Text in place of the map reads as an empty map, but a real map with a key that is no
        // number fails the whole read.
        Assert.Empty(Read("""{"pack_bought":"none"}""").PackBought);
        Assert.ThrowsAny<Exception>(() => Read("""{"pack_bought":{"x":1}}"""));

        static PlayerHeroes Read(string json) => CloudForm.FromDocument<PlayerHeroes>(JsonNode.Parse(json)!.AsObject());
    }

    /// <summary>
    /// No rarity is passed to the constructor. After the trip through device text, equipment reads
    /// 1 and a gemstone keeps 0.
    /// </summary>
    [Theory]
    [InlineData(ResourceType.Equipment, 1)]
    [InlineData(ResourceType.Gemstone, 0)]
    public void A_stored_rarity_of_zero_is_raised_except_for_a_common_gemstone(ResourceType type, int expected) =>
        Assert.Equal(
            expected,
            JsonService.Instance.Deserialize<ResourceData>(Json(new ResourceData(type, 1, 1)))!.RarityLevel
        );

    [Fact]
    public void The_mine_comes_back_from_the_cloud()
    {
        Game.BootLateGame();
        var mine = Service.Player.Event.PlayerEventMiningArea;

        var loaded = CloudForm.FromDocument<PlayerEventMiningArea>(CloudForm.ToDocument(mine));

        // Both sides are written in the device form, so the cloud writer isn't used to check
        // itself.
        Assert.Equal(Json(mine), Json(loaded));
    }

    [Fact]
    public void No_stored_name_is_changed_or_dropped()
    {
        using var stream = typeof(StoredFormTests).Assembly.GetManifestResourceStream("StoredNames.txt")!;
        using var reader = new StreamReader(stream);
        // Splits on the line feed alone, so the list must be saved without carriage returns or no
        // line would match.
        var kept = reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);

        var names = StoredNames();

        // Looks one way only: a new name passes, but a listed one that was renamed or dropped
        // fails.
        Assert.Empty(kept.Except(names));
    }

    /// <summary>"Type: device key = cloud name" for every saved member that the three documents reach.</summary>
    private static HashSet<string> StoredNames()
    {
        // Reflection on a derived type leaves out the private members of its bases, so each type
        // in the chain is asked for just its own.
        const BindingFlags OWN =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        HashSet<string> names = [];
        HashSet<Type> visited = [];
        Visit(typeof(PlayerAuthentication));
        Visit(typeof(PlayerData));
        Visit(typeof(PlayerPower));
        return names;

        // Unwraps nullables, arrays and generic arguments until it reaches the game's own types: a
        // dictionary leads to both its key and its value type. The visited set ends the walk where
        // types refer to each other.
        void Visit(Type type)
        {
            type = Nullable.GetUnderlyingType(type) ?? type;
            if (type.IsArray)
                Visit(type.GetElementType()!);
            else if (type.IsGenericType)
                Array.ForEach(type.GenericTypeArguments, Visit);
            else if (type.Namespace?.StartsWith("Wildmarch", StringComparison.Ordinal) == true && visited.Add(type))
            {
                for (var owner = type; owner is not null; owner = owner.BaseType)
                {
                    foreach (var member in owner.GetMembers(OWN))
                    {
                        if (member.GetCustomAttribute<SavedAttribute>() is not { } saved)
                            continue;
                        // An inherited member is listed under the type that declares it, and "-"
                        // stands for a store that gives it no name.
                        names.Add($"{owner.Name}: {saved.Key ?? "-"} = {saved.CloudName ?? "-"}");
                        Visit(member is PropertyInfo property ? property.PropertyType : ((FieldInfo)member).FieldType);
                    }
                }
            }
        }
    }

    /// <summary>A value of the type in which nothing that is stored has its default.</summary>
    private static object? Invent(Type type, int depth)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        // The accent and the quotation mark make both forms deal with escaping and with text
        // beyond ASCII.
        if (type == typeof(string))
            return $"é\"{depth}";
        if (type == typeof(DateTime))
            return new DateTime(2027, 2, 3, 4, 5, 6, 789, DateTimeKind.Utc);
        // Enum values come sorted, so the last differs from zero whenever the enum has another
        // value.
        if (type.IsEnum)
            return Enum.GetValues(type).Cast<object>().Last();
        // Never zero: at depth 1 the value 3.25 becomes 3 for an int, 3.25 for a float and true
        // for a bool.
        if (type.IsPrimitive)
            return Convert.ChangeType(depth + 2.25, type);
        if (type.IsArray)
        {
            var array = Array.CreateInstance(type.GetElementType()!, 1);
            array.SetValue(Invent(type.GetElementType()!, depth + 1), 0);
            return array;
        }

        // Depth only varies the values and doesn't end the recursion, so a type that contains
        // itself can't be invented. List and map types must carry their element types as their own
        // generic arguments.
        object value = Activator.CreateInstance(type, nonPublic: true)!;
        if (value is IList list)
            list.Add(Invent(type.GenericTypeArguments[0], depth + 1));
        else if (value is IDictionary map)
            map.Add(Invent(type.GenericTypeArguments[0], depth)!, Invent(type.GenericTypeArguments[1], depth + 1));
        else
        {
            foreach (
                var property in type.GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            )
            {
                // Fills properties only, those with a private setter included. Indexers need an
                // argument and are left out.
                if (property.CanWrite && property.GetIndexParameters().Length == 0)
                    property.SetValue(value, Invent(property.PropertyType, depth + 1));
            }
        }
        return value;
    }
}
