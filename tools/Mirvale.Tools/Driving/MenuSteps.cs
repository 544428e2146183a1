namespace Mirvale.Tools;

/// <summary>The way through the start-up and the main menu.</summary>
public static class MenuSteps
{
    extension<T>(T game) where T : GameDriver
    {
        /// <summary>Waits until the menu's loading panel has gone.</summary>
        public T ReachMenu()
        {
            game.RunUntil(() => Scenes.Find<MainMenu>() is { loadingPanel.Active: false });
            return game;
        }

        /// <summary>Accepts the first-run notice and keeps the language.</summary>
        public T PassFirstRunNotice()
        {
            game.Click("Notice/Window/ok");
            game.Click("Language/Window/ok");
            game.RunUntil(() => !Scenes.IsLoaded(SceneNames.Language));
            return game;
        }

        /// <summary>Takes a new player from the boot to the guide cat's first line.</summary>
        public T ReachTutorial()
        {
            game.ReachMenu().PassFirstRunNotice().Click("play");
            game.RunUntil(() => Tutorial.tutorialOn);
            return game;
        }
    }
}
