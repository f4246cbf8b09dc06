namespace Wildmarch.Screens.Common;

/// <summary>
/// Where a quest whose go leads nowhere is done: "Counts in every battle" under "Defeat 600 enemies", so that its grey
/// go reads as "no one place", not as "can't be done".
/// </summary>
public static class QuestWhere
{
    private const string SUFFIX = "_where";

    /// <summary>
    /// The hint for a quest whose go has no place to take the player; empty for any other. It stays through claim and
    /// claimed, so that a row keeps its height, and the rows below it their places, under the pointer.
    /// </summary>
    public static string Of(QuestConfigItem row)
    {
        if (QuestRoutes.CanGo(row))
            return "";
        var key = LocalizeKeys.GetQuestKey(row.QuestType) + SUFFIX;
        return LocalizationUtils.HasText(key) ? Tr(key) : "";
    }

    /// <summary>Shows the hint on its label, which takes no room without one.</summary>
    public static void Show(Label label, QuestConfigItem row)
    {
        label.Text = Of(row);
        label.Active = label.Text.Length > 0;
    }
}
