namespace Mirvale.Tools;

/// <summary>Walks through the real game and saves a picture at every stop.</summary>
public static class ShotsVerb
{
    /// <summary>Every walk. A shot's name begins with that of its walk.</summary>
    public static IEnumerable<Tour> Tours =>
    [
        .. MenuTours.All,
        .. DebugPanelTours.All,
        .. TutorialTours.All,
        .. ScriptTours.All,
        .. MapTours.All,
        .. KindTours.All,
        .. HeadStartTours.All,
        .. VideoTours.All,
        .. CatTours.All,
        .. RewardTours.All,
        .. BonusTours.All,
        .. FortuneTours.All,
        .. QuestTours.All,
        .. RoomScreenTours.All,
        .. SocialTours.All,
        .. EmporiumTours.All,
        .. LevelTours.All,
        .. RoomTours.All,
        .. BoosterTours.All,
        .. RepairTours.All,
        .. EventTours.All,
        .. ChapterMapTours.All,
        .. ChapterRoomTours.All,
        .. PromptTours.All,
    ];

    public static int Run(VerbOptions options)
    {
        var (width, height) = options.Size;
        var name = options.Text("language") ?? "English";
        var language = Languages.Find(name) ?? throw new UsageException(
            $"There is no language {name}. "
            + $"There are: {string.Join(", ", Languages.All.Select(known => known.StoredName))}.");
        var album = new Album(
            options.Required("out"), new GameSetup { Width = width, Height = height }, language, options.Wants);

        // A text that names no walk may still name a stop on one.
        var named =
            Tours.Where(tour => options.Wants(tour.Name) || options.Text("only")!.StartsWith(tour.Name + "-")).ToList();
        foreach (var tour in named.Count > 0 ? named : Tours) album.Take(tour);

        album.Failures.ForEach(Console.Error.WriteLine);
        if (album.Files.Count == 0) throw new UsageException($"No shot has \"{options.Text("only")}\" in its name.");
        ContactSheet.Save(album.Files, Path.Combine(options.Required("out"), "contact-sheet.png"));
        return album.Failures.Count == 0 && !OverflowsFail(album, options) ? 0 : 1;
    }

    /// <summary>Tells of every label that overflowed. They fail the run unless only a report is asked for.</summary>
    private static bool OverflowsFail(Album album, VerbOptions options)
    {
        var onlyReport = options.Text("overflows") switch
        {
            null or "fail" => false,
            "report" => true,
            _ => throw new UsageException("--overflows takes fail or report."),
        };
        album.Overflowing.ForEach(label => Console.Error.WriteLine($"Overflows: {label}"));
        if (album.Overflowing.Count > 0) Console.Error.WriteLine($"{album.Overflowing.Count} labels overflow.");
        return album.Overflowing.Count > 0 && !onlyReport;
    }
}
