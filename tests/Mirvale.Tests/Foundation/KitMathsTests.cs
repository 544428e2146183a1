/*
 * Pins down the helpers that other code builds on: checksums, seeded random numbers, easing
 * curves, timers, node paths, text parsing, grid geometry and colours. Most tests are plain
 * calculations on fixed inputs. A test creates an empty game where the helper needs one, such as
 * for the host's clock or for passing time. Random tests use fixed seeds, so their counts repeat
 * from run to run.
 */
namespace Mirvale.Tests.Foundation;

public class KitMathsTests
{
    [Fact]
    public void The_checksum_matches_known_figures_also_when_its_terms_wrap()
    {
        Assert.Equal("0", "".CheckSumText());
        Assert.Equal("49202", "abc".CheckSumText());
        // The figure lies below the 32-bit minimum of -2147483648, so the total needs a wider type
        // even though its terms wrap. The cat face takes two UTF-16 units, which makes five
        // characters in the string.
        Assert.Equal("-2149248768", "\u732B\uD83D\uDC31\u732B\u732B".CheckSumText());
    }

    [Fact]
    public void Seeded_sequences_match_known_figures_and_keyed_draws_do_not_step_them()
    {
        var random = new URandom(12);
        Assert.Equal(1013904223, URandom.GetCode(""));
        Assert.Equal(3844381399, random.Seed("colours"));
        Assert.Equal([1033878523L, 1576304926, 154760677], [random.Seed(), random.Seed(), random.Seed()]);
        // The same key gives the same number after three plain draws, so keyed draws depend on the
        // starting seed and not on the current position.
        Assert.Equal(3844381399, random.Seed("colours"));
        Assert.Equal(-3013753481, new URandom(-5000).Seed());
    }

    [Fact]
    public void The_static_source_restarts_from_its_seed_a_new_source_starts_from_a_draw_and_a_case_runs_one_action()
    {
        Assert.Equal((12L, 12L), (URandom.staticMain.seed, new URandom(12).last));
        var random = new URandom(12);
        var expected = new URandom(12).Seed();
        var child = random.NewRandom();
        // Creating a child uses up one draw of the parent, and that draw becomes the child's seed
        // and its starting position.
        Assert.Equal((expected, expected, expected), (child.seed, child.last, random.last));
        Assert.Equal(random.NewRandom("k").seed, random.NewRandom("k").seed);

        var runs = new List<char>();
        // With weights 0 and 1 only the second action can run; the empty case below must run
        // nothing and not throw.
        var chances = new URandom.Case(new(() => runs.Add('a'), 0), new(() => runs.Add('b'), 1));
        for (var i = 0; i < 20; i++) random.InvokeCase(chances);
        random.InvokeCase(new URandom.Case());
        Assert.Equal(Enumerable.Repeat('b', 20), runs);
    }

    /// <summary>
    /// The name travels with the function because the test picks its extra checks by it.
    /// </summary>
    public static TheoryData<string, Func<float, float>> Curves => new()
    {
        { "linear", EasingFunctions.linear },
        { "easeInQuad", EasingFunctions.easeInQuad },
        { "easeOutQuad", EasingFunctions.easeOutQuad },
        { "easeInOutQuad", EasingFunctions.easeInOutQuad },
        { "easeInCubic", EasingFunctions.easeInCubic },
        { "easeOutCubic", EasingFunctions.easeOutCubic },
        { "easeInOutCubic", EasingFunctions.easeInOutCubic },
        { "easeInQuart", EasingFunctions.easeInQuart },
        { "easeOutQuart", EasingFunctions.easeOutQuart },
        { "easeInOutQuart", EasingFunctions.easeInOutQuart },
        { "easeInQuint", EasingFunctions.easeInQuint },
        { "easeOutQuint", EasingFunctions.easeOutQuint },
        { "easeInOutQuint", EasingFunctions.easeInOutQuint },
        { "easeInElastic", EasingFunctions.easeInElastic },
        { "easeOutElastic", EasingFunctions.easeOutElastic },
        { "easeInOutElastic", EasingFunctions.easeInOutElastic },
    };

    [Theory]
    [MemberData(nameof(Curves))]
    public void Every_curve_leads_from_0_to_1_and_a_two_part_curve_is_even_at_its_middle(string name,
        Func<float, float> curve)
    {
        Assert.Equal((0f, 1f), (curve(0), curve(1)));
        if (name.StartsWith("easeInOut", StringComparison.Ordinal)) Assert.Equal(0.5f, curve(0.5f), 1e-6f);
        // Elastic curves swing past their ends, so the range and rising checks do not apply to
        // them.
        if (name.EndsWith("Elastic", StringComparison.Ordinal)) return;
        Assert.InRange(curve(0.25f), 0, 1);
        Assert.True(curve(0.25f) <= curve(0.75f));
    }

    [Fact]
    public void A_timer_logs_its_total_and_each_leg_by_the_hosts_clock()
    {
        using var game = TestGame.Empty();
        List<string> lines = [];
        game.Host.Logged += entry => lines.Add(entry.Text);
        using (var timer = new ExecutionTimer("Load"))
        {
            game.Host.Now += TimeSpan.FromMilliseconds(40);
            timer.Flash("read");
            game.Host.Now += TimeSpan.FromMilliseconds(2.5);
            // A leg runs from the previous Flash, hence 2.5 and not 42.5; a leg without a name
            // gets a numbered one.
            timer.Flash();
        }
        using (new ExecutionTimer("Idle")) game.Host.Now += TimeSpan.FromMilliseconds(7);

        // A timer without legs is logged on a single line. Only the last two entries are compared,
        // so earlier host messages do not matter.
        Assert.Equal(["Load:\nTotal: 42.5 ms.\nread: 40 ms.\nCheckpoint1: 2.5 ms.", "Idle: 7 ms."], lines[^2..]);
    }

    [Fact]
    public void Whole_ranges_include_both_bounds_in_either_order_and_never_pass_them()
    {
        var random = new URandom(7);
        Assert.Equal([2, 3, 4, 5], Enumerable.Range(0, 200).Select(_ => random.Range(5, 2)).Distinct().Order());

        // From this seed the next draw is exactly 1, the top of the scale. Spreading 2 to 5 over
        // four equal parts would then give 2 + 4 = 6, so the range has to hold the result at 5.
        const long justBeforeTheTop = 653637408;
        Assert.Equal(1, new URandom(justBeforeTheTop).Value());
        Assert.Equal(5, new URandom(justBeforeTheTop).Range(2, 5));
    }

    [Fact]
    public void Weighted_draws_follow_the_weights_and_a_lone_event_always_wins()
    {
        var random = new URandom(3);
        URandom.Event<char>[] events = [new('a', 1), new('b', 0), new('c', 3)];
        var draws = Enumerable.Range(0, 2000).Select(_ => random.ValueByProbability(events)).ToList();

        Assert.DoesNotContain('b', draws);
        // Weight 3 out of 4 predicts 1500 of 2000 draws, with 100 allowed either way.
        Assert.InRange(draws.Count(draw => draw == 'c'), 1400, 1600);
        // With nothing to compete against, even a weight of 0 wins.
        Assert.Equal('b', random.ValueByProbability([events[1]]));
    }

    [Fact]
    public void Shuffles_move_every_element_and_samples_keep_their_order()
    {
        // Each value equals its own index, so a value found at its index after the shuffle has not
        // moved.
        int[] items = [0, 1, 2, 3, 4, 5];
        for (var seed = 0; seed < 20; seed++)
        {
            foreach (var shuffled in new[] { items.Unsort(new URandom(seed)), items.Unsort(new Rng(seed)) })
            {
                Assert.Equal(items, shuffled.Order());
                Assert.All(items, index => Assert.NotEqual(index, shuffled[index]));
            }

            var sample = items.GetRandom(4, new Rng(seed));
            Assert.Equal(4, sample.Count);
            // The source is ascending, so a sample equal to its sorted distinct values has no
            // repeats and keeps the source order.
            Assert.Equal(sample.Distinct().Order(), sample);
        }
    }

    [Theory]
    [InlineData("B//D", "D")]
    [InlineData("B\\D/", "D")]
    [InlineData("C", "C")]
    [InlineData("D", null)]
    [InlineData("B/X", null)]
    [InlineData("", null)]
    [InlineData("//", null)]
    public void A_path_walks_down_by_names_and_never_ends_where_it_began(string path, string? found)
    {
        // Two children are named B and only the first holds D, so the paths through B also show
        // that the first match is followed.
        var root = new Node("A").Holding(new Node("B").Holding(new Node("D")), new Node("C"), new Node("B"));
        // Empty parts between separators are skipped, and D alone fails because it is not a direct
        // child. A path with no names gives null, not the root.
        Assert.Equal(found, root.GetChildByPath(path)?.Name);
        Assert.Null(((Node?)null).GetChildByPath(path));

        Assert.Equal(["B", "C", "B"], root.AllChild(false).Select(node => node.Name));
        // With true the walk goes down into each child before its next sibling.
        Assert.Equal(["A", "B", "D", "C", "B"], root.AndAllChild(true).Select(node => node.Name));
    }

    [Fact]
    public void Generated_keys_are_letters_and_digits_and_differ()
    {
        using var game = TestGame.Empty();
        var keys = Enumerable.Range(0, 50).Select(_ => Utils.GenerateKey(12)).ToList();
        Assert.All(keys, key => Assert.Matches("^[a-zA-Z0-9]{12}$", key));
        Assert.Equal(keys.Count, keys.Distinct().Count());
        Assert.Equal("", Utils.GenerateKey(0));
    }

    [Fact]
    public void Text_forms_read_back_and_anything_else_is_refused()
    {
        // The pair is found inside a longer text.
        Assert.Equal(new int2(-3, 12), int2.Parse($"at {new int2(-3, 12)}"));
        Assert.Equal(new int3(1, -2, 3), int3.Parse("(1,-2, 3)"));
        Assert.Equal(new FloatRange(0.5f, 2), FloatRange.Parse(new FloatRange(0.5f, 2).ToString()));
        // Reversed bounds are put in order; the negative bound below does not fit the format and
        // is refused.
        Assert.Equal([2, 3, 4, 5], IntRange.Parse("(5,2)").ToList());
        Assert.Equal(
            "Can't to parse \"(-1,3)\" to IntRange format. It must have next format: (int,int)",
            Assert.Throws<FormatException>(() => IntRange.Parse("(-1,3)")).Message);
    }

    [Fact]
    public void Sides_agree_with_their_angles_and_areas_count_their_edges_in()
    {
        foreach (var side in Utils.allSides)
        {
            Assert.Equal(side.ToAngle(), ((Vector2)side.ToInt2()).Angle(), 0.01f);
            Assert.Equal(int2.zero, int2.zero + side + side.MirrorSide());
        }
        // Eight steps are a full turn, so -9 equals one step back from Right.
        Assert.Equal(Side.BottomRight, Side.Right.RotateSide(-9));

        // The second argument is a size: 3 by 2 covers x from 0 to 2 and y from 0 to 1. That is
        // why (2, 1) touches the block and (3, 1) does not.
        var block = new area(int2.zero, new int2(3, 2));
        Assert.Equal("(0, 0)(0, 1)(1, 0)(1, 1)(2, 0)(2, 1)", string.Concat(block.GetPoints()));
        Assert.True(block.IsItIntersect(new area(new int2(2, 1))));
        Assert.False(block.IsItIntersect(new area(new int2(3, 1))));
    }

    [Fact]
    public void A_pair_is_the_same_key_in_either_order()
    {
        HashSet<Pair> mixes = [new("x", "y")];
        // A set looks up by hash first, so swapped pairs need equal hash codes as well as
        // equality.
        Assert.Contains(new Pair("y", "x"), mixes);
        Assert.DoesNotContain(new Pair("x", "x"), mixes);
    }

    [Fact]
    public void Colours_survive_the_trip_through_hue_and_blend_the_short_way_round()
    {
        // The first six colours cover the six sectors of the hue circle, one each; the grey has no
        // saturation and so no hue of its own.
        foreach (var rgb in new[] { 0xE08020, 0x80E020, 0x20E080, 0x2080E0, 0x8020E0, 0xE02080, 0x777777 })
        {
            var (color, back) = (Color.Hex(rgb), new HSBColor(Color.Hex(rgb)).ToColor());
            Assert.True(Vector3.Distance(new(color.R, color.G, color.B), new(back.R, back.G, back.B)) < 1e-4f);
        }
        // From 0.1 to 0.8 the short way passes through 0 and is 0.3 long, so its middle is 0.95; a
        // plain average would give 0.45.
        Assert.Equal(0.95f, HSBColor.Lerp(new(0.1f, 1, 1), new(0.8f, 1, 1), 0.5f).h, 1e-4f);
    }

    [Fact]
    public void A_settling_wait_starts_over_when_its_condition_breaks()
    {
        using var game = TestGame.Empty();
        var calm = true;
        var wait = new WaitWithDelay(() => calm, 0.5f);
        Assert.False(game.TryRunUntil(() => wait.IsDone, 0.4f));

        calm = false;
        // No game time passes while calm is false, so this reading of IsDone is what notices the
        // break and restarts the wait.
        Assert.False(wait.IsDone);
        calm = true;
        Assert.False(game.TryRunUntil(() => wait.IsDone, 0.4f));
        // 0.4 + 0.2 seconds since the restart exceed the needed 0.5.
        Assert.True(game.TryRunUntil(() => wait.IsDone, 0.2f));
    }
}
