namespace Wildmarch.LiveOps;

/// <summary>Steps through the chapters whose pack is unbought: each chapter up to the table's last, then every third.</summary>
public sealed class ChapterPackPager(int lastChapterId, Func<int, bool> isBought)
{
    private const int LATE_STEP = 3;
    private const int BANNER_COUNT = 6;

    private int _highest;

    /// <summary>0 when there is no pack to offer.</summary>
    public int Chapter { get; private set; }

    public int Banner => (Chapter > lastChapterId ? Chapter / 2 : Chapter) % BANNER_COUNT;
    public bool HasNext => Chapter < GetValidHighestChapter();
    public bool HasPrevious => _highest > 1 && (!HasNext || EarlierUnbought() > 0);

    public void Reset(int chapterCompletedHighest)
    {
        _highest = chapterCompletedHighest;
        Chapter = GetValidHighestChapter();
    }

    public void Previous()
    {
        if (EarlierUnbought() is > 0 and var earlier)
            Chapter = earlier;
    }

    public void Next()
    {
        int newest = GetValidHighestChapter();
        while (Chapter < GetValidHighestChapter())
        {
            Chapter += Chapter < lastChapterId ? 1 : LATE_STEP;
            if (Chapter >= _highest)
                Chapter = _highest % LATE_STEP == 0 ? _highest : GetValidHighestChapter();
            if (!isBought(Chapter))
                break;
        }

        // Where the step changes, the walk can end on a pack that must not be sold again.
        if (Chapter < 1 || isBought(Chapter))
            Chapter = newest;
    }

    private int GetValidHighestChapter() =>
        UnboughtFrom(Chapter < lastChapterId ? _highest : _highest / LATE_STEP * LATE_STEP);

    private int EarlierUnbought() => UnboughtFrom(StepBack(Chapter));

    private int UnboughtFrom(int chapter)
    {
        while (chapter > 0 && isBought(chapter))
            chapter = StepBack(chapter);
        return Math.Max(0, chapter);
    }

    private int StepBack(int chapter) => chapter - (chapter > lastChapterId ? LATE_STEP : 1);
}
