/*
 * Takes one cat through idling, a table of poses, speech, a walk and both walls, all in a single
 * game. The steps share that cat and its animator, so each has to let the previous movement finish
 * before it starts.
 */
namespace Mirvale.Tools;

/// <summary>A cat in its room, in each of its states and speaking.</summary>
public static class CatTours
{
    public static IEnumerable<Tour> All => [new("cats", States)];

    private static void States(Album album)
    {
        var game = album.Boot(album.Setup.Returning());
        game.EnterRoom(1);
        var cat = CatAgent.instance!;
        var figure = cat.Node.Require<CharAnimator>();
        album.Snap("idle", after: 3);
        album.Snap("curious", after: 5.2f);

        (string Name, int Animation, float Best)[] poses =
        [
            ("tap", CatMoves.Tapped, 0.3f), ("wash", 101, 0.65f), ("stretch", 102, 1.3f), ("pounce", 103, 1.2f),
            ("chase", 104, 0.72f), ("wave", 105, 0.7f), ("meditation", CatMoves.Meditation, 2),
        ];
        foreach (var (name, animation, best) in poses)
        {
            // Sets the animator's parameter directly, so the pose does not depend on the cat
            // choosing it. The third value in the table is the wait before the picture.
            figure.anime.SetInt(CatMoves.Parameter, animation);
            album.Snap(name, best);
            figure.GoToIdle();
            // Gives the cat time to return to idle, so that the next pose does not begin in the
            // middle of this one.
            game.RunFor(2.5f);
        }

        figure.anime.Play(CatMoves.Victory);
        album.Snap("victory", after: 0.45f);
        game.RunFor(2);
        cat.ShowDialog(4, showEmoji: false);
        album.Snap("line");
        figure.Walk(right: true);
        album.Snap("walk", after: 1);
        game.RunUntil(() => !figure.IsWalking);
        cat.ShowTutorialDialog(1);
        album.Snap("tutorial-line");
        cat.HideDialogForcefull();
        figure.PlaySmokeEffect();
        album.Snap("smoke", after: 0.3f);

        // The furthest that a walk can take a cat, on either side.
        foreach (var (side, x) in new[] { ("left", -CharAnimator.Wall), ("right", CharAnimator.Wall) })
        {
            // Moves only x and keeps the height at which the cat stands.
            cat.Node.At(x, cat.Node.LocalPosition.Y);
            album.Snap($"wall-{side}", after: 1.5f);
        }
    }
}
