namespace Mirvale.Tools;

/// <summary>The way into the quests, and days whose quests are chosen rather than drawn.</summary>
public static class QuestSteps
{
    /// <summary>Makes today's quests these, in this order, and leaves the other slots empty.</summary>
    public static void SetTodaysQuests(params (AllQuests Kind, int Target)[] quests)
    {
        var service = QuestManager.Required;
        for (var slot = 0; slot < service.dailyQuestsCoutMax; slot++)
        {
            var (kind, target) = slot < quests.Length ? quests[slot] : (AllQuests.SPEND_GEMS_RANGE, 0);
            Saved.Set("Quest" + slot, Position(kind));
            Saved.Set("QuestCount" + slot, target);
        }
    }

    /// <summary>The catalogue position of a kind.</summary>
    public static int Position(AllQuests kind) =>
        QuestManager.Required.allQuestsInfo.ToList().FindIndex(entry => entry.quest == kind);

    extension<T>(T game) where T : GameDriver
    {
        /// <summary>Presses the room screen's quest button, and waits until the quests screen has opened.</summary>
        public T OpenQuests()
        {
            game.Click("HUD/TopBar/Quests");
            game.RunUntil(() => QuestUI.instance is { IsRunning: true });
            game.Step(2);
            return game;
        }
    }
}
