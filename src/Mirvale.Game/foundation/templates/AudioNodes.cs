/*
 * Builds the nodes that carry the game's sound components, so that scenes need not wire sources
 * and clips themselves. Manager hands its two sources to AudioManager by name, one for music and
 * one for effects. Assistant gives a scene a looping source, a plain one and an AudioAssistant,
 * whose list starts with the UIButton sound and continues with the caller's sounds in the order
 * given.
 */
namespace Mirvale.Foundation;

/// <summary>The two sound services, wired to their sources and clips.</summary>
public static class AudioNodes
{
    /// <summary>
    /// The length of the meow array. Manager loads no clips into it, so its five entries start as
    /// null.
    /// </summary>
    private const int MeowCount = 5;

    /// <summary>
    /// The out variables capture the sources as they are added, so both must come before the
    /// AudioManager that refers to them. Only the music source loops and plays as soon as it is
    /// enabled.
    /// </summary>
    public static Node Manager() => new Node("AudioManager")
        .With(new AudioSource { Loop = true, PlayOnEnable = true }, out var music)
        .With(new AudioSource(), out var effects)
        .With(new AudioManager
        {
            bgMusic = music,
            oneShot = effects,
            roomMusic = AudioClip.Load("music/room"),
            matchThreeMusic = AudioClip.Load("music/level"),
            christmasMatchThreeMusic = AudioClip.Load("music/winter"),
            popUp = AudioClip.Load("ui/pop-up"),
            confirm = AudioClip.Load("ui/confirm"),
            buttonSound = AudioClip.Load("ui/button"),
            notEnoughCoinsGems = AudioClip.Load("ui/not-enough"),
            clickSS = AudioClip.Load("ui/shutter"),
            questNotification = AudioClip.Load("ui/quest"),
            furnitureClick = AudioClip.Load("home/furniture-tap"),
            chooseFurniture = AudioClip.Load("home/furniture-choose"),
            buyFurniture = AudioClip.Load("home/furniture-buy"),
            meowBuy = AudioClip.Load("home/happy-meow"),
            smoke = AudioClip.Load("home/smoke"),
            fiveMovesLeft = AudioClip.Load("level/five-moves"),
            starsSound = AudioClip.Load("rewards/star"),
            trumpet = AudioClip.Load("rewards/fanfare"),
            gemsfx = AudioClip.Load("rewards/gems"),
            dailyBonusOnEnter = AudioClip.Load("rewards/gift-arrive"),
            dailyBonusOnClickBox = AudioClip.Load("rewards/gift-shake"),
            dailyBonusOnRewardOut = AudioClip.Load("rewards/gift-open"),
            meow = new AudioClip?[MeowCount],
        });

    /// <summary>A scene's own sounds, beside the button click. The scene needs a <see cref="Project"/>.</summary>
    public static Node Assistant(params IEnumerable<AudioAssistant.Sound> sounds) => new Node("AudioAssistant").With(
        new AudioSource { Loop = true },
        new AudioSource(),
        new AudioAssistant { sounds = [new() { name = "UIButton", clips = [AudioClip.Load("UIButton")] }, .. sounds] });
}
