/*
 * Names the pages as UIAssistant looks them up: ShowPage compares the string with Page.name
 * exactly and does nothing when none matches, so a value changed here must change in its Page too.
 */
namespace Mirvale.LevelScreen;

/// <summary>The pages of the level scene.</summary>
public static class PageNames
{
    public const string Loading = "Loading";
    public const string LevelList = "LevelList";
    public const string Start = "LevelSelectedPopup";
    public const string NotEnoughLives = "NotEnoughLifes";
    public const string MoreLevels = "MoreLevels";
    public const string Unreadable = "LevelUnreadable";
    public const string BoostersMenu = "BoostersMenu";
    public const string Field = "Field";
    public const string Pause = "Pause";
    public const string TargetIsReached = "TargetIsReached";
    public const string Win = "YouWin";
    public const string Lose = "YouLose";
}
