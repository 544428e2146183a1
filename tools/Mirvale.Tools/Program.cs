using Mirvale.Tools;

const string usage = """
    Usage: dotnet run -c Release --project tools/Mirvale.Tools -- VERB [OPTIONS]

      shots --out DIR [--size WxH] [--language NAME] [--only TEXT]
          A picture of every screen and pop-up, and a contact sheet.
      bench [--size WxH] [--only TEXT]
          The cost of a frame in each scenario, as one line of JSON each.
      play (--level N | --file LEVEL.xml | --file SOURCE.level) [--seed S] [--runs R]
          A bot plays the level on the seeds from S up, and prints one line of JSON for each run.
      journey [--rooms N] [--seed S]
          A bot plays from the first start until N rooms have their cats, and prints one line of JSON.
      fuzz [--games N] [--seed S]
          A bot plays N random levels with random boosters, on all cores, and prints those that broke.
    """;

try
{
    return args switch
    {
        ["shots", .. var rest] => ShotsVerb.Run(new VerbOptions(rest, "out", "size", "language", "only")),
        ["bench", .. var rest] => BenchVerb.Run(new VerbOptions(rest, "size", "only")),
        ["play", .. var rest] => PlayVerb.Run(new VerbOptions(rest, "level", "file", "seed", "runs")),
        ["journey", .. var rest] => JourneyVerb.Run(new VerbOptions(rest, "rooms", "seed")),
        ["fuzz", .. var rest] => FuzzVerb.Run(new VerbOptions(rest, "games", "seed")),
        _ => throw new UsageException(usage),
    };
}
catch (UsageException mistake)
{
    Console.Error.WriteLine(mistake.Message);
    return 2;
}
