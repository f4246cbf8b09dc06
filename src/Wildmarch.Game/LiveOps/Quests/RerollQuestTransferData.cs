namespace Wildmarch.LiveOps;

/// <summary>Says which saved quest has just been replaced.</summary>
public readonly record struct RerollQuestTransferData(int IndexReroll, GroupQuestType GroupQuestType);
