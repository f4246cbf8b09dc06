namespace Wildmarch.Screens.Events;

/// <summary>How each kind of room looks: its cover of trees, its picture and the colour of its name.</summary>
public static class DeforestLook
{
    public const string SPAWN_SOUND = "sfx_deforest_spawn";
    public const string FLOOR_CLEAR_SOUND = "sfx_deforest_floor_clear";

    /// <summary>Each tool's stroke has a sound of its own.</summary>
    public static string SoundOf(ResourceType tool) => $"sfx_deforest_{tool.ToString().ToLowerInvariant()}";

    public static string CoverOf(RoomDeforestEventType room) => $"deforest/cover_{Kind(room)}";

    public static string PictureOf(RoomDeforestEventType room) => $"deforest/room_{Kind(room)}";

    public static string NameKey(RoomDeforestEventType room) => $"room_name_{Kind(room)}";

    public static Palette PaletteOf(RoomDeforestEventType room) =>
        room switch
        {
            RoomDeforestEventType.Strange => Theme.Purple,
            RoomDeforestEventType.Special => Theme.Orange,
            RoomDeforestEventType.Mysterious => Theme.Teal,
            _ => Theme.Green,
        };

    private static string Kind(RoomDeforestEventType room) =>
        room is RoomDeforestEventType.None ? "normal" : room.ToString().ToLowerInvariant();
}
