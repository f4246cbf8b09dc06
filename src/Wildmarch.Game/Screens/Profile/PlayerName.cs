using System.Text;

namespace Wildmarch.Screens.Profile;

/// <summary>What a player may call themselves: letters and digits of any script.</summary>
public static class PlayerName
{
    public const int MIN_LENGTH = 3;
    public const int MAX_LENGTH = 24;

    /// <summary>A character that a name may hold: a letter or a digit of one unit, the units that the rule counts.</summary>
    public static bool MayHold(Rune character) => character.IsBmp && char.IsLetterOrDigit((char)character.Value);

    /// <summary>Stores the name without the white space around it. Answers the key of the complaint, or null.</summary>
    public static string? TryChange(string typed)
    {
        var name = typed.Trim();
        if (!name.All(char.IsLetterOrDigit))
            return "toast_name_without_special_symbol";
        if (name.Length < MIN_LENGTH)
            return "toast_name_characters_too_short";
        if (name.Length > MAX_LENGTH)
            return "toast_name_characters_too_long";
        PlayerChoices.Rename(name);
        Messenger.Publish(new GameStateChangedMessage(GameStateEventType.ProfileChanged));
        return null;
    }
}
