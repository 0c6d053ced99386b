namespace Valdrenn.Foundation;

/// <summary>How a quest is completed.</summary>
public enum QuestType
{
    BASE,
    MAIN,
    SEARCH,
    COMBAT,
    TRADE,
}
