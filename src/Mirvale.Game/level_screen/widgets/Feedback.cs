namespace Mirvale.LevelScreen;

/// <summary>Pays the rule's score bonuses and pops up their praise.</summary>
public sealed class Feedback : SingletonAssistant<Feedback>
{
    public required ClipPlayer animation { get; init; }
    public required Label text { get; init; }

    /// <summary>Does nothing for a name that the running rule does not list.</summary>
    public static void Play(string name)
    {
        if (SessionInfo.current.rule.scoreBonus.FirstOrDefault(bonus => bonus.name == name) is { } bonus)
            instance?.Play(bonus);
    }

    private void Play(ScoreBonus bonus)
    {
        SessionInfo.current.AddScorePoint(bonus.score);

        // The praise for a cascade comes after its turn was saved.
        SessionInfo.current.Save();
        if (animation.IsPlaying()) return;

        text.Text = $"{Localization.Translate(bonus.text)}\n<size=60%></size>";
        AudioAssistant.Shot(bonus.clip);
        animation.Play(animation.DefaultClip!);
    }
}
