namespace Mirvale.Services;

/// <summary>One game of the level-end panel's turns.</summary>
/// <param name="gameUrlAndroid">Where the game is to be had; empty when it has no page.</param>
public sealed record MoreGamesInfo(string name, Sprite gameIcon, string gameUrlAndroid, bool englishOnly)
{
    public static MoreGamesInfo Of(PromotedGame game) =>
        new(game.Name, Sprite.Load(game.Icon), game.Page, game.EnglishOnly);

    /// <summary>The games of the settings, each with its page; the others have nothing to open.</summary>
    public static IReadOnlyList<MoreGamesInfo> FromSettings() => [.. GameSettings.Current.PromotedGames.Games.Select(Of)];

    public static bool IsEnglish => GameConstants.Language == "English";

    /// <summary>Whether the game can be offered to this player at all.</summary>
    public bool IsOffered => gameUrlAndroid != "" && (IsEnglish || !englishOnly);
}
