using Mirvale.Tools;

const string usage = """
    Usage: dotnet run -c Release --project tools/Mirvale.Tools -- VERB [OPTIONS]

      shots --out DIR [--size WxH] [--language NAME] [--only TEXT]
          A picture of every screen and pop-up, and a contact sheet.
      bench [--size WxH] [--only TEXT]
          The cost of a frame in each scenario, as one line of JSON each.
    """;

try
{
    return args switch
    {
        ["shots", .. var rest] => ShotsVerb.Run(new VerbOptions(rest, "out", "size", "language", "only")),
        ["bench", .. var rest] => BenchVerb.Run(new VerbOptions(rest, "size", "only")),
        _ => throw new UsageException(usage),
    };
}
catch (UsageException mistake)
{
    Console.Error.WriteLine(mistake.Message);
    return 2;
}
