/*
 * Entry point of the tools: the first argument picks a verb, the rest become its options, and the
 * verb's return value becomes the exit code. Verbs report a wrong command line by throwing
 * UsageException, which ends here as a message on standard error and exit code 2. Other exceptions
 * are not caught, so they end the process with a stack trace.
 */
using Mirvale.Tools;

// Printed when no verb matches. The text is kept by hand beside the switch below, so a new verb or
// option has to be entered in both places. The indentation of the closing quotes is stripped from
// each line, which puts "Usage:" at the left margin of the output.
const string usage = """
    Usage: dotnet run -c Release --project tools/Mirvale.Tools -- VERB [OPTIONS]

      shots --out DIR [--size WxH] [--language NAME] [--only TEXT] [--overflows fail|report]
          A picture of every screen and pop-up, and a contact sheet. Labels whose text does not fit are named on
          standard error and fail the run, unless only a report is asked for.
      bench [--size WxH] [--only TEXT] [--pictures DIR]
          The cost of a frame in each scenario, and the speed of play without drawing, as one line of JSON each,
          with whether each kept to its budget; fails when one did not. The pictures show the last frame of each.
      play (--level N | --file LEVEL.xml | --file SOURCE.level) [--seed S] [--runs R]
          A bot plays the level on the seeds from S up, and prints one line of JSON for each run.
      journey [--rooms N] [--seed S]
          A bot plays from the first start until N rooms have their cats, and prints one line of JSON.
      monkey [--seed S] [--seeds N] [--minutes M] [--start fresh|midgame|both]
          Random taps, drags, typing, back keys, resizes, absences and kills for M minutes of the game's clock, on
          seeds S to S+N-1 (over all cores when there are several; with both starts, odd seeds start fresh and even
          ones on a save well into the game). Prints one line of JSON for each: the result, "ok" or the first thing
          that broke, the errors logged or thrown, and the names of the screens it saw, each as its scenes, a
          level's page and the pop-ups that were open, so that a fault can be looked for where it happened.
      fuzz [--games N] [--seed S]
          A bot plays N random levels with random boosters, on all cores, and prints those that broke.
      kills [--times N] [--seed S] [--game Mirvale.dll] [--data EMPTY-DIR]
          Starts the built desktop game on one data folder, lets it play by itself and kills it at N random moments;
          checks what each start loads against what the killed run had, and prints one line of JSON.
      mutate [--kind store|profile|session|level|script|phrases|settings|bundle|all] [--count N] [--seed S]
          Damages N copies of each kind of file that the game reads, from seed S on, starts the game on each, on all
          cores, and prints one line of JSON for each kind: inputs, rejected with a message, accepted, failures.
          Each failure is named on standard error with the seed that makes it again.
      soak [--rounds N]
          Goes N times from the home map to a room, a level and the first chapter's map and back, and prints what the
          game holds after the first ten rounds and after the last: the heap, live nodes, components, routines,
          animations, listeners and caches.
      levels tune [--from A --to B] [--runs R]
          Plans the levels that the table lacks and tunes their moves and stars from the bot's play, on all cores.
      levels verify [--from A --to B] [--sample N]
          Plays each level from its winning seed on until a win; with --sample, only every Nth generated level.
      levels sample [--levels N] [--runs R]
          Plays N levels spread over the table on seeds that tuning never used, and prints how they went.
      levels chart [--out FILE]   levels show --level N
          Draws the win rates and first appearances as SVG; prints the source of one level.
    """;

// The try surrounds the verbs as well as the choice between them, because options are also checked
// inside the verbs: PlayVerb, for one, throws the same exception for a level that does not exist.
try
{
    // Each pattern matches the verb exactly, including its case, and binds what follows it. For
    // "play --level 12 --runs 3", rest holds the four items from "--level" to "3". An empty
    // command line matches none of the verbs and reaches the last arm. The strings after rest are
    // the option names for that verb, while levels gets its arguments unparsed, since a second
    // word such as tune or verify comes first.
    return args switch
    {
        ["shots", .. var rest] => ShotsVerb.Run(new VerbOptions(rest, "out", "size", "language", "only", "overflows")),
        ["bench", .. var rest] => BenchVerb.Run(new VerbOptions(rest, "size", "only", "pictures")),
        ["play", .. var rest] => PlayVerb.Run(new VerbOptions(rest, "level", "file", "seed", "runs")),
        ["journey", .. var rest] => JourneyVerb.Run(new VerbOptions(rest, "rooms", "seed")),
        ["monkey", .. var rest] => MonkeyVerb.Run(new VerbOptions(rest, "seed", "seeds", "minutes", "start")),
        ["fuzz", .. var rest] => FuzzVerb.Run(new VerbOptions(rest, "games", "seed")),
        ["kills", .. var rest] => KillsVerb.Run(new VerbOptions(rest, "times", "seed", "game", "data")),
        ["mutate", .. var rest] => MutateVerb.Run(new VerbOptions(rest, "kind", "count", "seed")),
        ["soak", .. var rest] => SoakVerb.Run(new VerbOptions(rest, "rounds")),
        ["levels", .. var rest] => LevelsVerb.Run(rest),
        _ => throw new UsageException(usage),
    };
}
catch (UsageException mistake)
{
    // Standard error keeps standard output free for the JSON lines that callers may read.
    Console.Error.WriteLine(mistake.Message);
    // Differs from the 1 that play and journey return when a run goes wrong, so a script can tell
    // a mistyped command from a failed game.
    return 2;
}
