/*
 * Lists the sounds of a level, each a name with the clips that it can play. Single gives a name
 * one clip and Varied gives it several numbered takes, all loaded from the level folder. Other
 * code asks for a sound by its name, as BoosterEffects does with "GloveSwat" and "Whoosh", so a
 * renamed entry has to be renamed there too.
 */
namespace Mirvale.LevelScreen;

/// <summary>A level's named sounds, for <see cref="AudioNodes.Assistant"/>, which adds "UIButton" itself.</summary>
public static class LevelSounds
{
    /// <summary>
    /// Each read builds the list and asks for the clips again, so keep the result rather than read
    /// this in a loop. The links follow ChainGlow.Notes: 3 notes would give Link1 to Link3, and a
    /// higher count needs more link files. A name need not match its file: "WeedCrush" plays
    /// paint-splash and "Pearls" plays pearl-shower.
    /// </summary>
    public static IEnumerable<AudioAssistant.Sound> All =>
    [
        Single("Swap", "swap"),
        Single("SwapBack", "swap-back"),
        Single("Press", "press"),
        Varied("Land", "land", 4),
        Varied("Pop", "pop", 5),
        .. Enumerable.Range(1, ChainGlow.Notes).Select(link => Single($"Link{link}", $"link-{link}")),
        Single("LongLine", "long-line"),
        Single("Hint", "hint"),
        Single("TickTock", "tick-tock"),
        Single("DirtWipe", "dirt-wipe"),
        Single("GlassCrack", "glass-crack"),
        Single("IceBreak", "ice-break"),
        Single("IceGrow", "ice-grow"),
        Single("SandwichBite", "sandwich-bite"),
        Single("LockRattle", "lock-rattle"),
        Single("LockOpen", "lock-open"),
        Single("BombBorn", "bomb-born"),
        Single("Fuse", "fuse"),
        Single("BombBlast", "bomb-blast"),
        Single("LineBlast", "line-blast"),
        Single("CakeCharge", "cake-charge"),
        Varied("CakeSpark", "cake-spark", 3),
        Single("CakeHit", "cake-hit"),
        Single("RocketLaunch", "rocket-launch"),
        Single("RocketHit", "rocket-hit"),
        Single("RiverSplash", "river-splash"),
        Single("Teleport", "teleport"),
        Single("ShellOpen", "shell-open"),
        Single("BearFreed", "bear-freed"),
        Single("Mix", "mix"),
        Single("StoneBreak", "stone-break"),
        Single("LavaSpread", "lava-spread"),
        Single("LavaQuench", "lava-quench"),
        Single("Pearl", "pearl"),
        Single("Defuse", "defuse"),
        Single("MegaBlast", "mega-blast"),
        Single("Shuffle", "shuffle"),
        Single("BoosterReady", "booster-ready"),
        Single("GloveSwat", "glove-swat"),
        Single("FireworkBang", "firework-bang"),
        Single("Tornado", "tornado"),
        Single("WeedCrush", "paint-splash"),
        Single("Pearls", "pearl-shower"),
        Single("Unwrap", "unwrap"),
        Single("Whoosh", "whoosh"),
        Varied("Collect", "collect", 4),
        Single("SodaPop", "soda-pop"),
        Single("Flood", "flood"),
        Single("Drain", "drain"),
        Single("Delivered", "delivered"),
        Single("GoalDone", "goal-done"),
        Single("Star", "star"),
        Single("Praise", "praise"),
        Single("TargetIsReached", "target-is-reached"),
        Single("YouWin", "you-win"),
        Single("YouLose", "you-lose"),
        Single("OutOfMoves", "out-of-moves"),
        Single("MoveAdded", "move-added"),
        Single("Buy", "buy"),
    ];

    /// <summary>
    /// The file is given without its folder: "swap" loads level/swap. Varied adds the take, so
    /// "land" with 4 takes loads level/land-1 to level/land-4, and a larger count needs the files
    /// to go with it.
    /// </summary>
    private static AudioAssistant.Sound Single(string name, string file) =>
        new() { name = name, clips = [AudioClip.Load($"level/{file}")] };

    /// <summary>A sound heard so often that it has several takes, in files numbered from 1.</summary>
    private static AudioAssistant.Sound Varied(string name, string file, int takes) => new()
    {
        name = name,
        clips = [.. Enumerable.Range(1, takes).Select(take => AudioClip.Load($"level/{file}-{take}"))],
    };
}
