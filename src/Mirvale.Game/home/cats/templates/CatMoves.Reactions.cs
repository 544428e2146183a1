/*
 * Builds the cat's reactions as clips on a timeline: At sets a cursor in seconds from the clip's
 * start, and On picks the part that the next calls turn, move or scale. Each property builds its
 * clip on first use and keeps it in its backing field. Animator() makes states of them: Giggle
 * answers Tapped, the five in its reactions array answer 101 to 105 in that order, and all fade
 * back to Resting as they end. Wag, Sway, Bob and Hop shift the cursor themselves, so a step after
 * them often needs a fresh At.
 */
using static Mirvale.Foundation.CatRig;

namespace Mirvale.Home;

// The moves that play once.
public static partial class CatMoves
{
    /// <summary>
    /// The two wags have different periods but finish together: the head's at 0.15 + 2 * 0.4 = 0.95
    /// s, the tail's at 0.35 + 2 * 0.3 = 0.95 s. Hop leaves Figure selected at 0.27 s, so the step
    /// after it names both its time and its part.
    /// </summary>
    private static Clip Giggle => field ??= Clip("Giggle").Acting("squeezed", "open")
        .On(Trunk).Scale(1.1f, 0.86f, 0.1f).On(LeftEar).Rotate(24, 0.1f).On(RightEar).Rotate(-24, 0.1f)
        .At(0.12f).On(Trunk).Scale(0.95f, 1.08f, 0.14f).On(Tail).Rotate(-22, 0.2f).Hop(0.12f, 36, 0.3f)
        .At(0.3f).Acting(CatFace.Laughing).On(LeftEar).Rotate(0, 0.4f, Ease.OutBack)
        .On(RightEar).Rotate(0, 0.4f, Ease.OutBack)
        .On(Trunk).Scale(1.05f, 0.94f, 0.16f, Soft).At(0.46f).Scale(1, 0.3f, Ease.OutBack)
        .On(Head).Wag(9, -7, 0.4f, times: 2, start: 0.15f).On(Tail).Wag(8, -12, 0.3f, times: 2, start: 0.35f);

    /// <summary>
    /// Three licks of 0.3 s from 0.35 s end at 1.25 s, where two wipes of 0.36 s take over until
    /// 1.97 s. At(1.25f) comes twice because Wag leaves the cursor at its last half swing, here
    /// 1.79 s, and the head would otherwise turn late.
    /// </summary>
    private static Clip Wash => field ??= Clip("Wash").Acting(CatFace.Asleep)
        .On(LeftLeg).SetActive(false).On(LeftArm + "/beans").SetActive(false)
        .On(LeftArm).SetActive(true).SetScale(0.9f).Rotate(150, 0.35f, Soft).Move(-8, -22, 0.35f)
        .On(Head).Rotate(9, 0.35f, Soft).Move(-4, -10, 0.35f, Soft).On(Muzzle).Move(-5, -7, 0.35f)
        .At(0.35f).Acting("closed", "tongue").Bob(Head, -10, -24, 0.3f, times: 3, start: 0.35f)
        .On(LeftArm).Wag(158, 150, 0.3f, times: 3, start: 0.35f)
        .At(1.25f).Acting("squeezed", "smile")
        .On(LeftArm).Move(-22, 8, 0.2f).Wag(196, 172, 0.36f, times: 2, start: 1.25f)
        .At(1.25f).On(Head).Rotate(17, 0.25f, Soft).MoveY(-20, 0.25f).On(LeftEar).Rotate(22, 0.2f)
        .At(1.97f).Acting(CatFace.Pleased).On(LeftArm).Rotate(10, 0.25f, Soft).Move(20, -10, 0.25f, Soft)
        .Sway(Tail, -8, 6, 1.1f, times: 2);

    /// <summary>
    /// The head has keys of its own, so a new pose of Profile needs a matching head target, counted
    /// from NeckX and NeckY: the bow takes it to (-100, -122). The last motion ends at 2.1 s, and
    /// the closing At(2.3f) lies beyond it.
    /// </summary>
    private static Clip Stretch => field ??= Clip("Stretch").Acting(CatFace.Asleep).Standing()
        .At(0.2f).Legs(fore: -78, hind: -14, 0.6f).Knees(fore: -18, hind: 0, 0.6f)
        .On(Profile).Rotate(19, 0.6f).Move(0, -30, 0.6f).On(RaisedTail).Rotate(14, 0.6f)
        .On(Head).Move(NeckX - 8, NeckY - 66, 0.6f).Rotate(-6, 0.6f)
        .At(0.65f).Acting("closed", "round")
        .At(0.8f).Acting("squeezed", "yawn").On(Head).Rotate(-15, 0.5f).Scale(0.92f, 0.98f, 0.5f)
        .On(Muzzle).Move(-14, 10, 0.4f)
        .On(LeftEar).Rotate(20, 0.4f).On(RightEar).Rotate(-24, 0.4f)
        .On(RaisedTail).Wag(19, 13, 0.16f, times: 5, start: 0.8f)
        .At(1.65f).Acting("closed", "round").Legs(fore: 6, hind: 22, 0.45f).Knees(0, 0, 0.45f)
        .On(Profile).Rotate(-4, 0.45f).Move(-12, 0, 0.45f).On(Muzzle).Move(-17, 0, 0.4f)
        .On(Head).Move(NeckX - 12, NeckY + 10, 0.45f).Rotate(0, 0.45f).Scale(0.92f, 0.45f)
        .At(1.85f).Acting("happy", "tongue").At(2.3f);

    /// <summary>
    /// The cat faces left, so MoveX(90) backs it away before the leap. Body and tail both stop
    /// wagging at 0.96 s, just before the take-off at 1 s. The run to 10 and the hop share 0.52 s,
    /// so that it stops travelling as it lands at 1.52 s; change them together.
    /// </summary>
    private static Clip Pounce => field ??= Clip("Pounce").Acting("keen", "smile").Standing()
        .At(0.1f).Legs(fore: 48, hind: -34, 0.3f).Knees(fore: -116, hind: 50, 0.3f).On(Figure).MoveX(90, 0.4f)
        .On(Profile).Move(0, -28, 0.3f).Rotate(8, 0.3f).On(Head).Move(NeckX, NeckY - 74, 0.3f)
        .On(LeftEar).Rotate(16, 0.3f).On(RightEar).Rotate(-22, 0.3f)
        .On(Profile).Wag(12, 6, 0.18f, times: 3, start: 0.42f).On(RaisedTail).Wag(-30, 6, 0.27f, times: 3, start: 0.15f)
        .At(1).Acting("stars", "open").Legs(fore: -66, hind: 58, 0.16f).Knees(0, 10, 0.16f)
        .On(Profile).Move(0, 0, 0.14f).Rotate(0, 0.14f).On(Head).Move(NeckX, NeckY, 0.14f)
        .On(RaisedTail).Rotate(-36, 0.2f)
        .On(Figure).MoveX(10, 0.52f, Ease.Linear).Rotate(-16, 0.14f).Hop(1, 150, 0.52f)
        .At(1.18f).On(Figure).Rotate(12, 0.3f, Soft).At(1.34f).Legs(fore: -24, hind: 10, 0.2f)
        .At(1.5f).Acting("squeezed", "smile").On(Figure).Rotate(0, 0.1f).On(Trunk).Scale(1.1f, 0.84f, 0.09f)
        .On(RaisedTail).Rotate(12, 0.4f, Ease.OutBack)
        .At(1.62f).On(Trunk).Scale(1, 0.3f, Ease.OutBack).Legs(0, 0, 0.3f)
        .At(1.75f).Acting(CatFace.Laughing).At(2.1f);

    private static Clip Chase
    {
        get
        {
            // Keep this even: odd half turns face right and even ones left, so four leave the yaw
            // at 0 and the head back at NeckX.
            const int halfTurns = 4;
            const float start = 0.4f, each = 0.32f, end = start + halfTurns * each;
            if (field is not null) return field;

            // MoveX(0, 0) replaces the shift of 36 that Standing() gives the figure. The tail's
            // seven wags of 0.24 s last 1.68 s, which is exactly the value of end.
            var clip = Clip("Chase").Acting("keen", "smile").Standing().On(Figure).MoveX(0, 0)
                .On(Muzzle).MoveX(20, 0.25f).On(Head).Rotate(-12, 0.25f).On(RaisedTail).Wag(34, 8, 0.24f, times: 7)
                .At(start).Acting("keen", "open");
            for (var i = 0; i < halfTurns; i++)
            {
                // The head swings round in front, and hides the body while that is seen end on.
                var (at, side) = (start + i * each, i % 2 == 0 ? -1 : 1);
                // The body narrows to half its width in the first 0.16 s, flips its yaw at that
                // narrowest moment and widens again in the next 0.16 s. Head and muzzle take the
                // whole 0.32 s to cross over.
                clip = clip.At(at).On(Profile).Scale(0.5f, 1, each / 2, Ease.InSine)
                    .On(Head).MoveX(side * NeckX, each, Soft).Rotate(side * -12, each, Soft)
                    .On(Muzzle).MoveX(side * 20, each, Soft)
                    .At(at).Legs(-30, 26, each / 2).Hop(at, 26, each)
                    .At(at + each / 2)
                    .On(Profile).SetYaw(side < 0 ? 180 : 0).Scale(1, each / 2, Ease.OutSine).Legs(14, -14, each / 2);
            }
            return field = clip.At(end).Acting("dizzy", "tongue").Legs(-14, 14, 0.2f).On(Muzzle).MoveX(-8, 0.2f)
                .On(Head).Wag(12, -10, 0.44f, times: 2, start: end).On(Figure).Wag(-3, 2, 0.44f, times: 2, start: end);
        }
    }

    /// <summary>
    /// Four wags of 0.36 s from 0.3 s end at 1.74 s, when the arm starts to come down. Sway rewinds
    /// the cursor to 0, so the changes of face after it set their own times.
    /// </summary>
    private static Clip Wave => field ??= Clip("Wave").Acting("open", "open")
        .On(RightLeg).SetActive(false).On(RightArm).SetActive(true).Rotate(135, 0.3f, Ease.OutBack)
        .On(Trunk).Rotate(3, 0.3f).On(Head).Rotate(11, 0.35f, Ease.OutBack).MoveX(-10, 0.3f)
        .On(RightArm).Wag(104, 140, 0.36f, times: 4, start: 0.3f).Sway(Tail, -6, -20, 0.6f, times: 3)
        .At(0.6f).Acting(CatFace.Laughing).At(1.3f).Acting("wink", "open")
        .At(1.74f).On(RightArm).Rotate(0, 0.25f, Soft).Move(-20, 0, 0.25f, Soft).On(RightArm + "/beans").Fade(0, 0.2f);

    /// <summary>
    /// Each squash starts just before a landing: at 0.62 s for the hop that ends at 0.68 s, and at
    /// 1.2 s for the one that ends at 1.24 s. The second At(0.18f) is needed because the left arm's
    /// Wag leaves the cursor at 1.08 s, and the right arm would appear that late.
    /// </summary>
    private static Clip Cheer => field ??= Clip(Victory).Acting("squeezed", "smile")
        .On(Trunk).Scale(1.12f, 0.84f, 0.16f)
        .At(0.18f).Acting("stars", "open").On(Trunk).Scale(0.94f, 1.1f, 0.14f)
        .On(LeftLeg).SetActive(false).On(RightLeg).SetActive(false)
        .On(LeftArm).SetActive(true).Wag(-138, -100, 0.6f, times: 2, start: 0.18f)
        .At(0.18f).On(RightArm).SetActive(true).Wag(138, 100, 0.6f, times: 2, start: 0.18f)
        .Hop(0.18f, 130, 0.5f).Hop(0.8f, 90, 0.44f)
        .At(0.62f).On(Trunk).Scale(1.1f, 0.88f, 0.12f).At(0.8f).Acting(CatFace.Laughing).Scale(0.95f, 1.07f, 0.14f)
        .At(1.2f).Scale(1.08f, 0.9f, 0.1f).At(1.32f).Scale(1, 0.3f, Ease.OutBack)
        .At(1.38f).On(LeftArm).Rotate(0, 0.22f, Soft).MoveX(20, 0.22f).On(LeftArm + "/beans").Fade(0, 0.2f)
        .On(RightArm).Rotate(0, 0.22f, Soft).MoveX(-20, 0.22f).On(RightArm + "/beans").Fade(0, 0.2f)
        .Sway(Head, 0, 7, 0.8f, times: 2).Sway(Tail, 4, -22, 0.4f, times: 4);
}
