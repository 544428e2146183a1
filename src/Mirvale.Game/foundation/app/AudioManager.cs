namespace Mirvale.Foundation;

/// <summary>The game's music and its everyday effects, by id. It outlives the scenes, so the music runs on.</summary>
public sealed class AudioManager : Lasting<AudioManager>
{
    private const float MeowLoadDelay = 1;

    private readonly HashSet<AllSounds> _playedThisFrame = [];
    private long _playedFrame = -1;

    public enum AllSounds
    {
        POPUP,
        SELECT,
        FURNITURE_CLICK,
        CHOOSE_FURNITURE,
        CONFIRM,
        FIVEMOVESLEFT,
        BUTTON,
        BUYFURNITURE,
        NOTENOUGHCOINSGEMS,
        STARS,
        MEOW,
        TRUMPET,
        MEOWBUY,
        SMOKE,
        OTHER,
        DailyBonusClickBox,
        DailyBonusRewardOut,
        DailyBonusOnEnter,
        Gemsfx,
        ClickSS,
        QuestNotification,
    }

    public enum AllMusics
    {
        ROOM,
        MATCHTHREE,
    }

    public required AudioSource bgMusic { get; init; }
    public required AudioSource oneShot { get; init; }

    public required AudioClip roomMusic { get; init; }
    public required AudioClip matchThreeMusic { get; init; }
    public required AudioClip christmasMatchThreeMusic { get; init; }

    public required AudioClip popUp { get; init; }
    public required AudioClip confirm { get; init; }
    public required AudioClip furnitureClick { get; init; }
    public required AudioClip chooseFurniture { get; init; }
    public required AudioClip fiveMovesLeft { get; init; }
    public required AudioClip buttonSound { get; init; }
    public required AudioClip buyFurniture { get; init; }
    public required AudioClip notEnoughCoinsGems { get; init; }
    public required AudioClip starsSound { get; init; }
    public required AudioClip trumpet { get; init; }
    public required AudioClip meowBuy { get; init; }
    public required AudioClip smoke { get; init; }
    public required AudioClip dailyBonusOnClickBox { get; init; }
    public required AudioClip dailyBonusOnRewardOut { get; init; }
    public required AudioClip dailyBonusOnEnter { get; init; }
    public required AudioClip gemsfx { get; init; }
    public required AudioClip clickSS { get; init; }
    public required AudioClip questNotification { get; init; }

    /// <summary>One place for each meow, filled by <see cref="GetMeowSounds"/>.</summary>
    public required AudioClip?[] meow { get; init; }

    /// <summary>The click of a button, when there is a sound manager.</summary>
    public static void PlayButton() => instance?.PlayOneShot(AllSounds.BUTTON);

    public void PlayOneShot(AllSounds sound)
    {
        // Every button clicks by itself, and some of the operations behind them ask for the click as well; one tap
        // may also reach two listeners that each play the same sound. Either way it is heard once.
        if (_playedFrame != Time.Frame)
        {
            _playedFrame = Time.Frame;
            _playedThisFrame.Clear();
        }
        if (!_playedThisFrame.Add(sound)) return;
        oneShot.PlayOnce(sound == AllSounds.MEOW ? Rng.Looks.Pick(meow) : ClipOf(sound));
    }

    /// <summary>Starts the tune from its beginning, unless it is the one that is already on.</summary>
    public void PlayMusic(AllMusics music)
    {
        var levelMusic = GameConstants.isPlayingEventLevel == 1 ? christmasMatchThreeMusic : matchThreeMusic;
        var tune = music == AllMusics.ROOM ? roomMusic : levelMusic;
        if (bgMusic.Clip == tune) return;
        bgMusic.Clip = tune;
        bgMusic.Play();
    }

    public void UpdateMusicVolume() => bgMusic.Volume = GameConstants.MusicVolume;

    public void UpdateSFXVolume() => oneShot.Volume = GameConstants.SFXVolume;

    public void StartStopMusic(bool start) => bgMusic.Enabled = start;

    public void GetMeowSounds()
    {
        for (var i = 0; i < meow.Length; i++)
        {
            meow[i] = AudioClip.Load($"cat{i}") is { Exists: true } clip ? clip : null;
            meow[i]?.Prepare();
        }
    }

    protected override void OnStart()
    {
        UpdateMusicVolume();
        UpdateSFXVolume();
        PrepareClips();
        CallAfter(MeowLoadDelay, GetMeowSounds);
    }

    // The seasonal tune is left until it is asked for: most runs never need it.
    private void PrepareClips()
    {
        roomMusic.Prepare();
        foreach (var sound in Enum.GetValues<AllSounds>()) ClipOf(sound)?.Prepare();
        matchThreeMusic.Prepare();
    }

    private AudioClip? ClipOf(AllSounds sound) => sound switch
    {
        AllSounds.POPUP => popUp,
        AllSounds.FURNITURE_CLICK => furnitureClick,
        AllSounds.CHOOSE_FURNITURE => chooseFurniture,
        AllSounds.CONFIRM => confirm,
        AllSounds.FIVEMOVESLEFT => fiveMovesLeft,
        AllSounds.BUTTON => buttonSound,
        AllSounds.BUYFURNITURE => buyFurniture,
        AllSounds.NOTENOUGHCOINSGEMS => notEnoughCoinsGems,
        AllSounds.STARS => starsSound,
        AllSounds.TRUMPET => trumpet,
        AllSounds.MEOWBUY => meowBuy,
        AllSounds.SMOKE => smoke,
        AllSounds.DailyBonusClickBox => dailyBonusOnClickBox,
        AllSounds.DailyBonusRewardOut => dailyBonusOnRewardOut,
        AllSounds.DailyBonusOnEnter => dailyBonusOnEnter,
        AllSounds.Gemsfx => gemsfx,
        AllSounds.ClickSS => clickSS,
        AllSounds.QuestNotification => questNotification,
        _ => null,
    };
}
