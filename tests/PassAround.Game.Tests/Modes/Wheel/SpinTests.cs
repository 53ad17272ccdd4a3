/*
 * Checks the fortune wheel from the start of a spin to the hiding of its highlight.
 * TurnWheelWithAngle picks an entry, a target angle and a duration, Update moves the wheel along
 * an eased path, and the frame that passes the duration sets the exact target and raises Awarded.
 * A two-second countdown then hides the highlight. Angles fall as the wheel turns clockwise, and
 * after a spin _startAngle holds the target without its whole turns, ready for the next one.
 * Random choices come from a seeded GameRandom, so each test repeats exactly.
 */
using PassAround.Engine;
using PassAround.Game.Modes.Wheel;

namespace PassAround.Game.Tests.Modes.Wheel;

public class SpinTests
{
    private const double Frame = 1.0 / 60;

    private static FortuneWheelManager Wheel(int players = 8, int seed = 3) => new(new GameRandom(seed), players);

    /// <summary>Steps frames until the running spin ends; returns how many.</summary>
    private static int SpinToEnd(FortuneWheelManager wheel, double frame = Frame)
    {
        var frames = 0;
        while (wheel._isStarted)
        {
            wheel.Update(frame);
            // Spins last six seconds at most, about 360 frames of the default length, so this
            // limit is reached only when a spin fails to end.
            Assert.True(++frames < 10_000, "the spin never ended");
        }
        return frames;
    }

    /// <summary>
    /// The expected shares follow 6t^5 - 15t^4 + 10t^3. For t = 0.25 that is 0.005859375 -
    /// 0.05859375 + 0.15625 = 0.103515625, and 0.75 gives one minus that by symmetry.
    /// </summary>
    [Theory]
    [InlineData(0.25, 0.103515625)]
    [InlineData(0.5, 0.5)]
    [InlineData(0.75, 0.896484375)]
    [InlineData(0.0, 0.0)]
    [InlineData(1.0, 1.0)]
    public void The_wheel_covers_the_quintic_share_of_its_way_at_each_share_of_the_spin_time(double share, double covered)
    {
        Assert.Equal(covered, SpinEase.Quintic(share), 12);

        var wheel = Wheel(seed: 5);
        // Time that passes before the spin must not count towards it, otherwise the shares below
        // would be off.
        wheel.Update(0.1);
        wheel.TurnWheelWithAngle();
        wheel.Update(wheel.maxLerpRotationTime * share);

        var way = (wheel.CurrentAngle - wheel._startAngle) / (wheel._finalAngle - wheel._startAngle);
        Assert.Equal(covered, way, 5);
    }

    [Fact]
    public void The_ease_starts_and_stops_without_speed()
    {
        const double h = 1e-4;
        // Close to an end the share grows with the cube of the distance, so dividing by h gives
        // about 1e-7, which is zero to three decimals. Shares outside 0 to 1 are held at the ends.
        Assert.Equal(0, SpinEase.Quintic(h) / h, 3);
        Assert.Equal(0, (1 - SpinEase.Quintic(1 - h)) / h, 3);
        Assert.Equal(0, SpinEase.Quintic(-0.5));
        Assert.Equal(1, SpinEase.Quintic(1.5));
    }

    [Fact]
    public void A_spin_ends_exactly_on_its_target_and_stays_there()
    {
        var wheel = Wheel();
        float? atAward = null;
        // The angle is captured inside the event, which proves that the wheel already stands on
        // its target when listeners hear of the award.
        wheel.Awarded += _ => atAward = wheel.CurrentAngle;

        Assert.True(wheel.TurnWheelWithAngle());
        var frames = SpinToEnd(wheel);

        Assert.Equal(wheel._finalAngle, atAward);
        Assert.Equal(wheel._finalAngle, wheel.CurrentAngle);
        Assert.Equal(wheel.maxLerpRotationTime, wheel._currentLerpRotationTime);
        // The spin lasts its duration: it ends on the first frame past it.
        Assert.Equal(Math.Floor(wheel.maxLerpRotationTime / Frame) + 1, frames, 0);
        wheel.Update(1);
        Assert.Equal(wheel._finalAngle, wheel.CurrentAngle);
    }

    [Fact]
    public void Each_spin_aims_fifteen_turns_clockwise_beyond_its_entry_and_lasts_three_to_six_seconds()
    {
        var wheel = Wheel();
        for (int spin = 0; spin < 200; spin++)
        {
            wheel.TurnWheelWithAngle();
            var entry = wheel.CurrentPlayerangles[wheel.selectedIndex];
            // Fifteen turns are 5400 degrees, so an entry at 45 gives a target of -5445.
            Assert.Equal(-(entry.Angle + 5400f), wheel._finalAngle);
            Assert.InRange(wheel.maxLerpRotationTime, 3f, 6f);
            // Seven seconds exceed the longest spin, so one frame ends it and the next request is
            // not refused.
            wheel.Update(7);
        }
    }

    [Fact]
    public void Back_to_back_spins_start_where_the_last_one_stopped()
    {
        var wheel = Wheel();
        var seen = new HashSet<int>();
        for (int spin = 0; spin < 40; spin++)
        {
            wheel.TurnWheelWithAngle();
            SpinToEnd(wheel);
            // CurrentAngle still carries the whole turns here, while _startAngle has dropped them,
            // so the two are compared modulo 360.
            var stoppedAt = wheel.CurrentAngle;
            var entry = wheel.CurrentPlayerangles[wheel.selectedIndex];
            seen.Add(wheel.selectedIndex);

            // The remainder keeps the dividend's sign: a target of -(45 + 5400) leaves -45.
            Assert.Equal(-entry.Angle, wheel._startAngle);
            Assert.Equal(0, Turns(stoppedAt - wheel._startAngle), 4);

            wheel.Update(0.5);
            wheel.TurnWheelWithAngle();
            Assert.Equal(0, Turns(wheel.CurrentAngle - stoppedAt), 4);
            wheel.Update(Frame);
            // The first frame barely moves the wheel: even in a 3 s spin it covers about 10 *
            // (1/180)^3 = 0.0000017 of some 5700 degrees, just under 0.01.
            Assert.InRange(Math.Abs(Difference(wheel.CurrentAngle, stoppedAt)), 0, 0.01);
            wheel.Update(10);
        }
        // Guards the test itself: if the spins kept stopping on one entry, the checks above would
        // prove little.
        Assert.True(seen.Count > 4, "the spins should have stopped on several different entries");
    }

    /// <summary>How far an angle is from a whole number of turns, in turns.</summary>
    private static double Turns(double degrees) => Math.Abs(degrees / 360 - Math.Round(degrees / 360));

    /// <summary>The shortest way from one rotation to another, in degrees.</summary>
    private static double Difference(double a, double b) => Math.IEEERemainder(a - b, 360);

    [Fact]
    public void The_end_of_a_spin_draws_shows_and_then_hides_the_highlight_two_seconds_later()
    {
        var wheel = Wheel();
        var events = new List<string>();
        wheel.SpinStarted += i => events.Add($"started {i}");
        wheel.Awarded += i => events.Add($"awarded {i}");
        wheel.HighlightsHidden += () => events.Add("hidden");

        wheel.TurnWheelWithAngle();
        var chosen = wheel.selectedIndex;
        SpinToEnd(wheel);
        // The leading "hidden" comes from the start of the spin, which clears the highlight before
        // announcing the chosen entry.
        Assert.Equal(["hidden", $"started {chosen}", $"awarded {chosen}"], events);
        // The countdown begins with its full two seconds; the part of the last frame beyond the
        // spin's end is not taken off.
        Assert.Equal(2, wheel.ResetGameIn);

        // 119 frames make about 1.98 s, so the highlight still shows, and the next frame completes
        // the two seconds.
        for (int i = 0; i < 119; i++) wheel.Update(Frame);
        Assert.Equal(3, events.Count);
        wheel.Update(Frame);
        Assert.Equal("hidden", events[^1]);
        Assert.Null(wheel.ResetGameIn);
        wheel.Update(5);
        Assert.Equal(4, events.Count);
    }

    [Fact]
    public void A_second_spin_is_refused_while_one_runs()
    {
        var wheel = Wheel();
        var awards = 0;
        wheel.Awarded += _ => awards++;
        Assert.True(wheel.TurnWheelWithAngle());
        wheel.Update(1);
        var target = wheel._finalAngle;
        var angle = wheel.CurrentAngle;

        Assert.False(wheel.TurnWheelWithAngle());

        Assert.Equal(target, wheel._finalAngle);
        Assert.Equal(angle, wheel.CurrentAngle);
        SpinToEnd(wheel);
        Assert.Equal(1, awards);
    }

    [Fact]
    public void Resetting_the_wheel_ends_a_spin_without_a_result_and_the_next_spin_starts_where_it_stood()
    {
        var wheel = Wheel();
        var events = new List<string>();
        wheel.Awarded += _ => events.Add("awarded");
        wheel.SpinCancelled += () => events.Add("cancelled");
        wheel.SpinButtonReset += () => events.Add("button");
        wheel.HighlightsHidden += () => events.Add("hidden");
        wheel.TurnWheelWithAngle();
        wheel.Update(1.5);
        var stoodAt = wheel.CurrentAngle;
        // Drops the "hidden" raised when the spin began, so that the list holds what the reset
        // itself causes.
        events.Clear();

        wheel.resetWheel();
        // Ten seconds outlast the longest spin, so an award still pending would turn up in the
        // list.
        wheel.Update(10);

        Assert.False(wheel._isStarted);
        Assert.Equal(["cancelled", "button", "hidden", "hidden"], events);
        Assert.Equal(stoodAt, wheel.CurrentAngle);
        wheel.TurnWheelWithAngle();
        wheel.Update(Frame);
        Assert.InRange(Math.Abs(Difference(wheel.CurrentAngle, stoodAt)), 0, 0.01);
    }

    [Fact]
    public void The_spin_button_reset_leaves_the_wheel_where_it_stands()
    {
        var wheel = Wheel();
        wheel.TurnWheelWithAngle();
        SpinToEnd(wheel);
        // After the spin this is the remainder of the target, while CurrentAngle keeps the full
        // target; the button reset must change neither.
        var start = wheel._startAngle;
        var resets = 0;
        wheel.SpinButtonReset += () => resets++;

        wheel.resetbottle();

        Assert.Equal(1, resets);
        Assert.Equal(start, wheel._startAngle);
        Assert.Equal(wheel._finalAngle, wheel.CurrentAngle);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(8)]
    public void The_ticks_of_each_spin_are_the_boundaries_it_passes_and_they_slow_with_the_wheel(int players)
    {
        var wheel = Wheel(players, seed: players);
        var frame = 0;
        var ticks = new List<(int Frame, int Count)>();
        // One frame can pass several boundaries and report them in a single event, so the counts
        // are summed and not the events.
        wheel.SectorsPassed += n => ticks.Add((frame, n));

        // The second spin starts where the first stopped: no ticks for the turns the first one made.
        for (int spin = 0; spin < 2; spin++)
        {
            ticks.Clear();
            frame = 0;
            wheel.TurnWheelWithAngle();
            // Read before the loop because the end of the spin overwrites _startAngle.
            var start = wheel._startAngle;
            // The frame number goes up before Update, so ticks are numbered from 1 and the last
            // frame falls inside the interval that ends at 1.0.
            while (wheel._isStarted) { frame++; wheel.Update(Frame); }

            var total = ticks.Sum(t => t.Count);
            Assert.Equal(WheelLayout.BoundariesCrossed(players, start, wheel._finalAngle), total);
            // The way is fifteen turns plus or minus the distance between two entries, less than
            // one turn; with 8 players that allows 112 to 128 ticks.
            Assert.InRange(total, 15 * players - players, 16 * players);

            // A third of the way in the wheel runs fast, in the last tenth it crawls.
            int TicksBetween(double from, double to) => ticks.Where(t => t.Frame > from * frame && t.Frame <= to * frame).Sum(t => t.Count);
            // By the ease, the tenth from 0.3 to 0.4 covers about 15 percent of the way, over two
            // turns, and the last tenth under 1 percent, about an eighth of a turn.
            Assert.True(TicksBetween(0.3, 0.4) > 4 * TicksBetween(0.9, 1.0));
            wheel.Update(1);
        }
    }

    [Theory]
    [InlineData(0, null)]
    [InlineData(1, null)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(7, 7)]
    [InlineData(8, 8)]
    [InlineData(9, null)]
    public void The_table_in_use_follows_the_player_count_from_two_to_eight(int players, int? sectors)
    {
        var wheel = Wheel(players);
        Assert.Equal(sectors ?? 0, wheel.CurrentPlayerangles.Count);
        // For a supported count this check really starts a spin, which the long Update below
        // brings to its end.
        Assert.Equal(sectors == null, !wheel.TurnWheelWithAngle());

        wheel.Update(10);
        wheel.SelectPlayerAngles(4);
        // A count without a table leaves the one in use alone, so 0, 1 and 9 still show the four
        // entries selected just before.
        wheel.SelectPlayerAngles(players);
        Assert.Equal(sectors ?? 4, wheel.CurrentPlayerangles.Count);
    }

    [Fact]
    public void The_highlight_is_hidden_two_seconds_after_the_award_and_not_a_hair_before()
    {
        var wheel = Wheel();
        var hidden = 0;
        wheel.TurnWheelWithAngle();
        SpinToEnd(wheel);
        // Subscribed after the spin, so the hiding at its start is not counted.
        wheel.HighlightsHidden += () => hidden++;

        wheel.Update(2 - 5e-7);
        Assert.Equal(0, hidden);
        Assert.Equal(5e-7, wheel.ResetGameIn!.Value, 8);

        wheel.Update(1e-6);
        Assert.Equal(1, hidden);
        Assert.Null(wheel.ResetGameIn);
    }

    [Fact]
    public void The_angle_is_a_function_of_the_time_since_the_spin_began_however_the_frames_were_cut()
    {
        var even = Wheel(seed: 11);
        var uneven = Wheel(seed: 11);
        even.Update(0.3);
        uneven.Update(0.3);
        even.TurnWheelWithAngle();
        uneven.TurnWheelWithAngle();

        for (int i = 0; i < 288; i++) even.Update(1.0 / 144);
        // These frames add up to 2 s like the 288 even ones, and one of them has no length. Equal
        // seeds give both wheels the same target and duration, and 2 s is short of the
        // three-second minimum, so both are still turning when compared.
        foreach (var dt in new[] { 0.5, 1.0 / 60, 0.75, 0.125, 0.0, 0.6083333333333333 }) uneven.Update(dt);

        Assert.Equal(2, even._currentLerpRotationTime);
        Assert.Equal(2, uneven._currentLerpRotationTime);
        Assert.Equal(even.CurrentAngle, uneven.CurrentAngle);
        var share = SpinEase.Quintic(2 / (double)even.maxLerpRotationTime);
        Assert.Equal((float)(even._startAngle + ((double)even._finalAngle - even._startAngle) * share), even.CurrentAngle, 3);
    }
}
