/*
 * Boots the game twice in one process and compares the two runs, then walks through the tours of
 * shots. Play returns a run's log, its saved preferences and weak references to its app and
 * components; the first test compares the texts and then checks that the garbage collector could
 * take the objects.
 */
using System.Runtime.CompilerServices;

namespace Mirvale.Tests;

public class RebootTests
{
    [Fact]
    public void A_second_boot_in_one_process_plays_exactly_like_the_first_and_nothing_holds_on_to_the_first()
    {
        var first = Play();
        var second = Play();
        Assert.Equal(first.Log, second.Log);
        Assert.Equal(first.Save, second.Save);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        // Objects with finalizers outlive the first collection, so a second one is needed before
        // the weak references are looked at.
        GC.Collect();
        Assert.All(first.Remains.Concat(second.Remains), remains => Assert.Null(remains.Target));
    }

    [Fact]
    public void Every_shot_can_be_reached_without_an_exception()
    {
        var album = new Album("", new GameSetup(), Languages.All[0], wanted: _ => false);
        foreach (var tour in ShotsVerb.Tours) album.Take(tour);
        Assert.Empty(album.Failures);
    }

    /// <summary>
    /// Inlined, the locals here could stay alive in the caller's frame during its collection, and
    /// the targets would not be null.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (List<string> Log, string? Save, List<WeakReference> Remains) Play()
    {
        var setup = new GameSetup();
        var host = setup.CreateHost();
        var log = new List<string>();
        host.Logged += entry => log.Add(entry.Text);

        using var game = new TestGame(setup.Game, host);
        // The "hat" added below would still be here in the second run if booting did not reset
        // static state.
        Assert.Equal((false, 0),
            (GameConstants.showedInitialLoading, GameConstants.costumePurchasedInSameSession.Count));
        game.ReachMenu().PassFirstRunNotice().Click("play");
        game.RunFor(2);
        GameConstants.costumePurchasedInSameSession.Add("hat");

        List<WeakReference> remains =
            [new(game.App), .. Scenes.FindAll<Component>().Select(part => new WeakReference(part))];
        return (log, host.Data.ReadText("preferences.json"), remains);
    }
}
