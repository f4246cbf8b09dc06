/*
 * Lists the milestones in the reverse of their configured order and brings the player's own row
 * into view. Initialize fills the list and listens to its scrolling, and OnShown makes the first
 * jump; the checkpoints and both arrows repeat that same jump. OnScroll compares the top row with
 * the player's to decide which arrow shows.
 */
namespace Wildmarch.Screens.SkillTree;

/// <summary>Every segment of the skill tree, the highest on top.</summary>
[Template(ModalId.SKILL_TREE_PREVIEW_MODAL)]
public sealed class SkillTreePreviewModal : Modal<ModalData>
{
    private const float JUMP_SECONDS = 0.3f;

    // Near either end of the list the player's row is in sight without an arrow.
    private const int FIRST_ROW_WITH_UP_ARROW = 4;
    private const int ROWS_IN_SIGHT = 3;

    private readonly RecyclingList<SkillTreeRewardsData, SkillTreePreviewControl> _list = new();
    private readonly PerfectButton _arrowUpButton = Kit.IconButton(Icons.ArrowUp, palette: Theme.Blue).Hidden();
    private readonly PerfectButton _arrowDownButton = Kit.IconButton(Icons.ArrowDown, palette: Theme.Blue).Hidden();

    private static SkillTreeRewardsData[] Milestones => DataManager.Config.SkillTree_GetRewardsItems();

    protected override Widget Build() =>
        Kit.Window(
                "skill_tree_preview_title",
                new CheckPointSkillTreePanel(Milestones, JumpToPlayer),
                Stack(
                        _list,
                        _arrowUpButton.OnClick(JumpToPlayer).Pin(Anchor.TopLeft, -30, 90),
                        _arrowDownButton.OnClick(JumpToPlayer).Pin(Anchor.BottomLeft, -30, 10)
                    )
                    .Grow()
            )
            .Tall(Theme.WindowMaxHeight);

    protected override void Initialize(ModalData data)
    {
        // Enumerable.Reverse yields a new sequence and leaves the array in its order, on which the
        // mirrored index in GetJumpIndex relies.
        _list.SetItems(Enumerable.Reverse(Milestones));
        _list.Scrolled += OnScroll;
    }

    protected override void OnShown() => JumpToPlayer();

    private static int GetJumpIndex()
    {
        int milestone = DataManager.Config.SkillTree_GetNearestLowerOrEqualLevel(SkillTreeTraining.Level);
        int index = Array.FindIndex(Milestones, row => row.Level == milestone);
        // Turns an array index into a row of the reversed list: of 10 milestones, index 2 is row
        // 7. A level that matches no milestone falls back to the top row.
        return index < 0 ? 0 : Milestones.Length - 1 - index;
    }

    private void JumpToPlayer() => _list.ScrollToIndex(GetJumpIndex(), duration: JUMP_SECONDS);

    private void OnScroll()
    {
        // Half a gap of slack, so that a row that was jumped to counts as the top one.
        int top = _list.RowAt(_list.ScrollOffset + _list.Gap / 2);
        int player = GetJumpIndex();
        bool isAtEnd = _list.ScrollOffset >= _list.MaxOffset - 1;
        _arrowUpButton.Active = top >= FIRST_ROW_WITH_UP_ARROW && top > player;
        // Shown while the player's row lies below the top one, unless the list is near its end:
        // with 20 rows it needs a top row of 17 or less and more than one unit left to scroll.
        _arrowDownButton.Active = top < player && top <= _list.Count - ROWS_IN_SIGHT && !isAtEnd;
    }
}
